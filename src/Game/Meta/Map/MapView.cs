/*
 * Gives map code one segment's nodes, its cloud switch and its vertical bounds. The bounds are
 * computed from the current position at each read, so they follow the segment when it is moved,
 * while the node list is gathered once and kept.
 */
using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.Maps;

/// <summary>A pooled map segment: its nodes, its extent below and above its position, and the cloud that can cover it.</summary>
public class MapView : ObjPooler, IMapView
{
    public SceneObject? cloudView;
    public float spaceBot;
    public float spaceTop;

    private readonly List<ILevelNodeView> _nodes = [];
    private readonly List<LevelNodeView> _found = [];

    public IReadOnlyList<ILevelNodeView> Nodes
    {
        get
        {
            // An empty list means not gathered yet, so a segment without nodes is searched again
            // at each read.
            if (_nodes.Count == 0)
            {
                SceneObject.GetComponentsInChildren(_found, includeInactive: true);
                _nodes.AddRange(_found);
            }

            return _nodes;
        }
    }

    public float SpaceBot => spaceBot;

    public float SpaceTop => spaceTop;

    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        // Depth is kept, so moving the segment in 2D does not change its layer.
        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    /// <summary>
    /// With Y at 10 and spaceBot 4, the bottom edge is at 6.
    /// </summary>
    public Vector2 BottomPoint => Position - new Vector2(0f, spaceBot);

    public Vector2 TopPoint => Position + new Vector2(0f, spaceTop);

    public void ShowCloud() => cloudView?.SetActive(true);

    public void HideCloud() => cloudView?.SetActive(false);
}
