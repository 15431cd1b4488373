using System.Numerics;

namespace GameComponents.Maps;

/// <summary>One pooled segment of the map as the map sees it.</summary>
public interface IMapView
{
    /// <summary>The segment's level nodes in hierarchy order, inactive ones included.</summary>
    IReadOnlyList<ILevelNodeView> Nodes { get; }

    Vector2 BottomPoint { get; }

    Vector2 TopPoint { get; }

    Vector2 Position { get; set; }

    void ShowCloud();

    void HideCloud();
}
