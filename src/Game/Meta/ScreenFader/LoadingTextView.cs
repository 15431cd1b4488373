/*
 * Animates a loading text by sending a new string to actionSetText at each step of an endless
 * routine started on enable.
 */
using System.Collections;
using Engine;

namespace GameComponents.ScreenFader;

/// <summary>A text whose "{0}" grows a run of dots, one more each step, then starts again.</summary>
public class LoadingTextView : Component
{
    public readonly SceneEvent<string> actionSetText = new();
    public string defaultText = "Loading{0}";
    public float deltaTimeUpdate = 0.4f;
    public int minDotCount = 1;
    public int maxDotCount = 3;

    public void SetText(string s)
    {
        defaultText = s;
        UpdateText(0);
    }

    /// <summary>
    /// With "Loading{0}" a count of 2 gives "Loading.."; a negative count gives no dots, where the
    /// string constructor would throw.
    /// </summary>
    public void UpdateText(int dotCount) =>
        actionSetText.Invoke(defaultText.Replace("{0}", new string('.', Math.Max(0, dotCount)), StringComparison.Ordinal));

    protected override void OnEnable() => StartRoutine(IeDots());

    private IEnumerator IeDots()
    {
        while (true)
        {
            for (var dots = minDotCount; dots <= maxDotCount; dots++)
            {
                UpdateText(dots);
                yield return new WaitForSeconds(deltaTimeUpdate);
            }

            // Keeps the outer loop from spinning without a pause when minDotCount exceeds
            // maxDotCount.
            yield return null;
        }
    }
}
