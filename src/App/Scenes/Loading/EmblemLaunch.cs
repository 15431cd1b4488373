using System.Collections;
using System.Numerics;
using Engine;

namespace App.Scenes.Loading;

/// <summary>
/// The launch after Play: the emblem shakes, harder towards the middle of the shake and calmer
/// after, then shoots up out of view while the title fades; the callback runs once it is gone.
/// </summary>
public sealed class EmblemLaunch : Component
{
    public UiRect? emblem;
    public UiText? title;
    public float vibrateStrength = 12f;
    public float vibrateTime = 0.1f;
    public float flightTime = 0.15f;
    public float flightHeight = 1400f;

    /// <summary>Each frame's shake turns by this angle: it looks random but leaves the game's seeded numbers alone.</summary>
    private const float GoldenAngle = 2.39996f;

    public void Launch(Action actionMiddle) => StartRoutine(IeLaunch(actionMiddle));

    private IEnumerator IeLaunch(Action actionMiddle)
    {
        if (emblem is null)
        {
            actionMiddle();
            yield break;
        }

        var start = emblem.AnchoredPosition;
        var angle = 0f;
        for (var t = 0f; t < vibrateTime; t += Host.Time.DeltaTime)
        {
            var x = 1f - (t / vibrateTime);
            angle += GoldenAngle;
            var shake = vibrateStrength * 2f * (0.5f - MathF.Abs(x - 0.5f));
            emblem.AnchoredPosition = start + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * shake);
            yield return null;
        }

        var titleColour = title?.Color ?? Color.White;
        for (var t = 0f; t < flightTime; t += Host.Time.DeltaTime)
        {
            var share = t / flightTime;
            emblem.AnchoredPosition = start + new Vector2(0f, flightHeight * share * share);
            if (title is not null)
            {
                title.Color = titleColour with { A = titleColour.A * (1f - share) };
            }

            yield return null;
        }

        emblem.SceneObject.SetActive(false);
        title?.SceneObject.SetActive(false);
        actionMiddle();
    }
}
