using System.Numerics;
using Engine;

namespace GameComponents.GameView.Status;

/// <summary>
/// The score bar: its fill shows the progress, and a star sits on the bar at each of the level's
/// thresholds and lights up once the progress reaches it. Stars are placed by their anchored x, so
/// they must be anchored at the bar's left edge. The bar's end is the level's maximum score, unless a
/// threshold lies beyond it: the bar then reaches further, so that the last star sits at
/// <see cref="lastStarPlace"/> of it instead of off its end. Stars whose thresholds lie close together
/// are drawn at least <see cref="minStarGap"/> apart, and the fill runs faster or slower between them
/// so that it still reaches each star just as the star lights up.
/// </summary>
public class ProgressView : Component
{
    public UiImage? fillImage;
    public StarView.StarView[] starsTransform = [];
    public readonly SceneEvent<int> onStarCountChanged = new();

    /// <summary>How far along the bar the last star sits at most, as a share of its width.</summary>
    public float lastStarPlace = 0.92f;

    /// <summary>The least distance between two stars on the bar, as a share of its width.</summary>
    public float minStarGap;

    private readonly List<(float Percent, StarView.StarView Star)> _starPercent = [];

    /// <summary>Where the fill stands for a progress: pairs of progress and share of the bar, rising, from (0, 0) to the bar's end.</summary>
    private readonly List<(float Percent, float Place)> _fillKnots = [(0f, 0f), (1f, 1f)];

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
        _fillKnots.Clear();
        _fillKnots.Add((0f, 0f));
        var count = percents is null ? 0 : Math.Min(percents.Length, starsTransform.Length);
        var barEnd = count > 0 && lastStarPlace > 0f ? Math.Max(1f, percents![count - 1] / lastStarPlace) : 1f;
        var places = StarPlaces(percents ?? [], count, barEnd);
        var width = BarWidth();
        for (var i = 0; i < count; i++)
        {
            var star = starsTransform[i];
            if (star.Rect is { } rect)
            {
                rect.AnchoredPosition = new Vector2(width * places[i], rect.AnchoredPosition.Y);
            }

            _starPercent.Add((percents![i], star));
            if (percents[i] > _fillKnots[^1].Percent && places[i] > _fillKnots[^1].Place)
            {
                _fillKnots.Add((percents[i], places[i]));
            }
        }

        _fillKnots.Add((Math.Max(barEnd, _fillKnots[^1].Percent + 1e-6f), 1f));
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

        fillImage?.FillAmount = FillFor(percent);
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

    /// <summary>The stars' places as shares of the bar: at their thresholds, then pushed apart to <see cref="minStarGap"/> within the bar.</summary>
    private float[] StarPlaces(float[] percents, int count, float barEnd)
    {
        var places = new float[count];
        for (var i = 0; i < count; i++)
        {
            places[i] = percents[i] / barEnd;
            if (i > 0)
            {
                places[i] = Math.Max(places[i], places[i - 1] + minStarGap);
            }
        }

        for (var i = count - 1; i >= 0; i--)
        {
            var limit = i == count - 1 ? Math.Max(lastStarPlace, percents[i] / barEnd) : places[i + 1] - minStarGap;
            places[i] = Math.Clamp(Math.Min(places[i], limit), 0f, 1f);
        }

        return places;
    }

    private float FillFor(float percent)
    {
        if (percent <= 0f)
        {
            return 0f;
        }

        for (var i = 1; i < _fillKnots.Count; i++)
        {
            var (fromPercent, fromPlace) = _fillKnots[i - 1];
            var (toPercent, toPlace) = _fillKnots[i];
            if (percent <= toPercent)
            {
                return fromPlace + ((toPlace - fromPlace) * (percent - fromPercent) / (toPercent - fromPercent));
            }
        }

        return 1f;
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
