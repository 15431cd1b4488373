using System.Collections;
using Engine;

namespace GameComponents.ScreenFader;

/// <summary>The steps of a fade, shared by the faders: cover, wait, change, wait for the check, uncover.</summary>
public static class FadeSteps
{
    /// <summary>
    /// One fade on a fader whose fades share <paramref name="opacity"/>: the cover shows the highest of them,
    /// and <paramref name="ended"/> runs once this fade is over, even when it is stopped half-way.
    /// </summary>
    public static IEnumerator IeFade(GameHost host, FadeOpacity opacity, float speedFade, float idle, Action<float> setAlpha, Action ended, Action? actionMiddle, Func<bool> checkDone, Action? actionDone)
    {
        ArgumentNullException.ThrowIfNull(opacity);
        ArgumentNullException.ThrowIfNull(setAlpha);
        ArgumentNullException.ThrowIfNull(ended);
        var alpha = opacity.Begin();
        void Show(float value)
        {
            alpha[0] = value;
            setAlpha(opacity.Shown);
        }

        try
        {
            yield return IeHalf(host, speedFade, cover: true, Show);
            if (idle > 0f)
            {
                yield return new WaitForSeconds(idle);
            }

            actionMiddle?.Invoke();
            yield return new WaitUntil(checkDone);
            yield return IeHalf(host, speedFade, cover: false, Show);
            actionDone?.Invoke();
        }
        finally
        {
            opacity.End(alpha);
            setAlpha(opacity.Shown);
            ended();
        }
    }

    /// <summary>Raises (or lowers) the opacity over 1 / <paramref name="speedFade"/> seconds, ending exactly at the target.</summary>
    public static IEnumerator IeHalf(GameHost host, float speedFade, bool cover, Action<float> setAlpha)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(setAlpha);
        var duration = speedFade > 0f ? 1f / speedFade : 0f;
        var t = 0f;
        while (t < duration)
        {
            var share = t / duration;
            setAlpha(cover ? share : 1f - share);
            yield return null;
            t += host.Time.DeltaTime;
        }

        setAlpha(cover ? 1f : 0f);
    }
}
