/*
 * Shows a smoothed frame rate as whole-number text. Update reads AverageFPS once per frame, and
 * that read itself moves the average on, so each additional reader would speed up the smoothing.
 */
using System.Globalization;
using Engine;

namespace Packs.Views;

/// <summary>A smoothed frame rate on screen.</summary>
public class FPSView : Component
{
    public UiText? text;

    private float _averageFPS = 60f;

    public float CurrentFPS => Host.Time.DeltaTime > 0f ? 1f / Host.Time.DeltaTime : 0f;

    public int AverageFPS
    {
        get
        {
            // Moves a tenth of the way to the current rate: from 60, a frame at 30 gives 60 - 3 =
            // 57.
            _averageFPS = Math.Clamp(_averageFPS + ((CurrentFPS - _averageFPS) * 0.1f), 1f, 1000f);
            return (int)MathF.Round(_averageFPS, MidpointRounding.ToEven);
        }
    }

    protected override void Update()
    {
        var shown = AverageFPS;
        if (text is not null)
        {
            text.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }
}
