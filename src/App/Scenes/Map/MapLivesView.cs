using System.Globalization;
using Engine;
using Packs.DataManager;

namespace App.Scenes.Map;

/// <summary>
/// The lives in the map's corner: the count on the heart, and beside it "Full" or the time to the
/// next heart as m:ss. It follows the saved values as they change (the countdown once a second) and
/// touches a text only when what it shows changes, so a still map is not drawn again.
/// </summary>
public sealed class MapLivesView : Component
{
    public SavedDataIntObject? currentLife;
    public SavedDataIntObject? maxLife;
    public SavedDataDoubleObject? timeToNextLife;
    public UiText? count;

    /// <summary>How the count reads in the language chosen; the bare number without it.</summary>
    public Func<int, string>? formatCount;
    public UiText? countdown;

    /// <summary>The "Full" label, which keeps its own text in the language chosen.</summary>
    public SceneObject? full;

    /// <summary>Whole minutes and seconds, rounded up so the last second shows as 0:01 rather than 0:00.</summary>
    public static string FormatCountdown(double seconds)
    {
        var whole = double.IsFinite(seconds) ? (long)Math.Ceiling(Math.Clamp(seconds, 0d, int.MaxValue)) : 0L;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    protected override void OnEnable()
    {
        if (currentLife is not null)
        {
            currentLife.OnDataChanged += OnLivesChanged;
        }

        if (maxLife is not null)
        {
            maxLife.OnDataChanged += OnLivesChanged;
        }

        if (timeToNextLife is not null)
        {
            timeToNextLife.OnDataChanged += OnTimeChanged;
        }

        Show();
    }

    protected override void OnDisable()
    {
        if (currentLife is not null)
        {
            currentLife.OnDataChanged -= OnLivesChanged;
        }

        if (maxLife is not null)
        {
            maxLife.OnDataChanged -= OnLivesChanged;
        }

        if (timeToNextLife is not null)
        {
            timeToNextLife.OnDataChanged -= OnTimeChanged;
        }
    }

    private void OnLivesChanged(int value) => Show();

    private void OnTimeChanged(double value) => Show();

    private void Show()
    {
        var lives = currentLife?.Value ?? 0;
        var isFull = lives >= (maxLife?.Value ?? 0);
        Set(count, formatCount?.Invoke(lives) ?? lives.ToString(CultureInfo.CurrentCulture));
        if (full is not null && full.ActiveSelf != isFull)
        {
            full.SetActive(isFull);
        }

        if (countdown is null)
        {
            return;
        }

        if (countdown.SceneObject.ActiveSelf == isFull)
        {
            countdown.SceneObject.SetActive(!isFull);
        }

        if (!isFull)
        {
            Set(countdown, FormatCountdown(timeToNextLife?.Value ?? 0d));
        }
    }

    private static void Set(UiText? label, string text)
    {
        if (label is not null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}
