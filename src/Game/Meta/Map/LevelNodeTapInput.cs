using System.Numerics;
using Engine;

namespace GameComponents.Maps;

/// <summary>
/// A tap on a node (a press and release that barely moved, not over the interface) clicks it; a tap on
/// the ship offers the level whose buoy it is moored at, as a tap on that buoy does.
/// </summary>
public class LevelNodeTapInput : Component
{
    public MapAreaView? mapAreaView;
    public Camera? camView;

    /// <summary>How close to a node's centre a tap counts, in world units.</summary>
    public float tapRadius = 0.8f;

    /// <summary>The ship's picture, and how close to its centre a tap counts, in world units.</summary>
    [MayBeEmpty]
    public Transform? shipPicture;
    public float shipTapRadius = 0.8f;

    /// <summary>A press that moved further than this, in pixels, was a drag.</summary>
    public float tapSlop = 14f;

    private bool _pressOverInterface;

    protected override void Update()
    {
        var input = Host.Input;
        if (input.PointerPressed)
        {
            _pressOverInterface = Host.Ui.HitTest(input.PointerPressPosition) is not null;
        }

        if (!input.PointerReleased || _pressOverInterface || mapAreaView is not { Showing: true } map || camView is null
            || Vector2.Distance(input.PointerPosition, input.PointerPressPosition) > tapSlop)
        {
            return;
        }

        var world = camView.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
        var point = new Vector2(world.X, world.Y);
        if (NodeAt(map, point) is { } node)
        {
            node.TriggerOnClick();
        }
        else if (shipPicture is { SceneObject.ActiveInHierarchy: true, Parent: { } ship } picture
            && Vector2.Distance(point, new Vector2(picture.Position.X, picture.Position.Y)) <= shipTapRadius
            && NodeAt(map, new Vector2(ship.Position.X, ship.Position.Y)) is { } moored)
        {
            moored.TriggerOnClick();
        }
    }

    private LevelNodeView? NodeAt(MapAreaView map, Vector2 point)
    {
        LevelNodeView? nearest = null;
        var best = tapRadius;
        var segments = map.ShowingSegments;
        for (var s = 0; s < segments.Count; s++)
        {
            var segment = segments[s];
            var nodes = segment.Nodes;
            for (var n = 0; n < nodes.Count; n++)
            {
                var node = nodes[n];
                if (!node.Showing || node is not LevelNodeView view)
                {
                    continue;
                }

                var position = node.Transform.Position;
                var distance = Vector2.Distance(point, new Vector2(position.X, position.Y));
                if (distance <= best)
                {
                    best = distance;
                    nearest = view;
                }
            }
        }

        return nearest;
    }
}
