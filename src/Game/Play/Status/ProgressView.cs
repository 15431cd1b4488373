using System.Numerics;
using Engine;

namespace GameComponents.GameView.Status;

/// <summary>
/// The score bar: its fill shows the progress, and a star sits on the bar at each of the level's
/// thresholds and lights up once the progress reaches it. Stars are placed by their anchored x, so
/// they must be anchored at the bar's left edge. The bar's end is the level's maximum score, unless a
/// threshold lies beyond it: the bar then reaches further, so that the last star sits at
/// <see cref="lastStarPlace"/> of it instead of off its end.
/// </summary>
public class ProgressView : Component
{
    public UiImage? fillImage;
    public StarView.StarView[] starsTransform = [];
    public readonly SceneEvent<int> onStarCountChanged = new();

    /// <summary>How far along the bar the last star sits at most, as a share of its width.</summary>
    public float lastStarPlace = 0.92f;

    private readonly List<(float Percent, StarView.StarView Star)> _starPercent = [];

    /// <summary>The progress at the bar's end: 1, or more when a threshold lies beyond the maximum score.</summary>
    private float _barEnd = 1f;

    public int CurrentStarCount
    {
        get
        {
            var count = 0;
            foreach (var star in starsTransform)
            {
                if (star.IsOn)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void SetStarsPercent(float[]? percents)
    {
        _starPercent.Clear();
        _barEnd = 1f;
        if (percents is null)
        {
            return;
        }

        var width = BarWidth();
        var count = Math.Min(percents.Length, starsTransform.Length);
        if (count > 0 && lastStarPlace > 0f)
        {
            _barEnd = Math.Max(1f, percents[count - 1] / lastStarPlace);
        }

        for (var i = 0; i < count; i++)
        {
            var star = starsTransform[i];
            if (star.Rect is { } rect)
            {
                rect.AnchoredPosition = new Vector2(width * percents[i] / _barEnd, rect.AnchoredPosition.Y);
            }

            _starPercent.Add((percents[i], star));
        }
    }

    public void SetPercent(float percent)
    {
        var before = CurrentStarCount;

        // A level without thresholds earns no stars, so nothing lit for the last level may stay on.
        if (_starPercent.Count == 0 || percent < SmallestThreshold())
        {
            foreach (var star in starsTransform)
            {
                star.SetStatus(false);
            }
        }

        fillImage?.FillAmount = Math.Clamp(percent / _barEnd, 0f, 1f);
        foreach (var (threshold, star) in _starPercent)
        {
            if (threshold <= percent && !star.IsOn)
            {
                star.SetStatus(true);
            }
        }

        var after = CurrentStarCount;
        if (after != before)
        {
            onStarCountChanged.Invoke(after);
        }
    }

    private float SmallestThreshold()
    {
        var smallest = float.PositiveInfinity;
        foreach (var (threshold, _) in _starPercent)
        {
            smallest = Math.Min(smallest, threshold);
        }

        return smallest;
    }

    /// <summary>The bar's laid-out width, or its set width before the first layout.</summary>
    private float BarWidth()
    {
        if (fillImage?.GetComponent<UiRect>() is not { } rect)
        {
            return 0f;
        }

        return rect.Size.X > 0f ? rect.Size.X : rect.SizeDelta.X;
    }
}
