using System.Numerics;

namespace App.Scenes.Map;

/// <summary>Tuning of the map scene, in world units and seconds.</summary>
public static class MapSettings
{
    public const int NodesPerSegment = 10;

    /// <summary>Taller than any view, as the recycling of segments needs.</summary>
    public const float SegmentHeight = 20f;

    /// <summary>Wide enough for a 16:9 window at the map's view height.</summary>
    public const float SegmentWidth = 32f;

    public const float ViewHeight = 16f;
    public const float PathAmplitude = 2.6f;

    /// <summary>The winding path repeats twice per segment, so segments meet seamlessly.</summary>
    public const float PathPeriod = SegmentHeight / 2f;

    public const float NodeSize = 1.5f;
    public const float NodeTapRadius = 0.95f;
    public const float ShipTapRadius = 0.9f;
    public const float LevelFontSize = 0.5f;
    public const float StarSize = 0.48f;
    public const float StarRise = 0.95f;
    public const float StarSpread = 0.5f;
    public const float DeltaTimeSetStar = 0.35f;
    public const float StarPopTime = 0.35f;
    public const float ShipDelay = 0.3f;
    public const float ShipSpeed = 2.6f;
    public const float ClickLatestDelay = 1f;

    public const int SeaSortingOrder = -50;
    public const int NodeSortingOrder = 10;
    public const int ShipSortingOrder = 30;
    public const int CloudSortingOrder = 40;

    /// <summary>
    /// How much of a segment its cloud covers, from its fading lower edge to the segment's very top, so the
    /// top of the map is cloud to the window's edge and no buoy shows above it.
    /// </summary>
    public const float CloudHeightShare = 0.9f;

    /// <summary>Where the cloud's middle sits above the segment's, with its top at the segment's top.</summary>
    public const float CloudRise = SegmentHeight * (1f - CloudHeightShare) / 2f;

    /// <summary>The ship sits beside its node, so the number stays readable.</summary>
    public static readonly Vector3 ShipOffset = new(-1.05f, 0.25f, 0f);

    /// <summary>A node's place on its segment, from the bottom up, relative to the segment's centre.</summary>
    public static Vector2 NodePosition(int index)
    {
        var y = (-SegmentHeight / 2f) + ((index + 0.5f) * SegmentHeight / NodesPerSegment);
        return new Vector2(PathX(y), y);
    }

    /// <summary>The path's x at a height on the segment.</summary>
    public static float PathX(float y) => PathAmplitude * MathF.Sin(2f * MathF.PI * (y + (SegmentHeight / 2f)) / PathPeriod);
}
