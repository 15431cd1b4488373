using System.Collections;
using Engine;

namespace GameComponents.ScreenFader;

/// <summary>The halves of a fade: opacity from 0 towards 1 (or back) over one half, frame by frame.</summary>
public static class FadeSteps
{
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
