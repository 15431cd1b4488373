/*
 * Describes one map segment as a template: the sea, ten level nodes along the winding path and a
 * cloud, under a single MapView. Build lays out the segment and calls BuildNode for each node,
 * which wires the node's events to its number and stars, so LevelNodeView drives them without
 * holding the label or the StarView. Pictures are layered by sorting order, from the sea at -50 up
 * to the cloud at 40.
 */
using System.Numerics;
using App.Art;
using Engine;
using GameComponents.Maps;

namespace App.Scenes.Map;

/// <summary>The segment the map stacks: a stretch of sea, its cloud and its level nodes along the path.</summary>
public static class MapSegmentTemplate
{
    private static readonly Color Number = new(0.32f, 0.14f, 0.04f);
    private static readonly Color NumberOutline = new(1f, 0.96f, 0.84f);

    public static MapView Build(GameHost host, MapArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        return SceneObject.CreateTemplate(host, "Map Segment", o =>
        {
            var segment = o.AddComponent<MapView>();
            // The origin is the segment's middle, so each side gets half the height, 10 of 20
            // units, matching the centred positions from NodePosition.
            segment.spaceBot = MapSettings.SegmentHeight / 2f;
            segment.spaceTop = MapSettings.SegmentHeight / 2f;
            Picture(o, "Sea", art.Sea, MapSettings.SeaSortingOrder);
            for (var i = 0; i < MapSettings.NodesPerSegment; i++)
            {
                // Nodes are created from the bottom up: index 0 lies at y = -9 and index 9 at y =
                // 9. The next segment's first node, 20 units higher, is at 11, so the spacing of 2
                // holds across the seam.
                var position = MapSettings.NodePosition(i);
                var node = BuildNode(o, art, "Node " + i);
                node.Transform.LocalPosition = new Vector3(position, 0f);
            }

            var cloud = Picture(o, "Cloud", art.Cloud, MapSettings.CloudSortingOrder);
            cloud.Transform.LocalPosition = new Vector3(0f, MapSettings.CloudRise, 0f);
            segment.cloudView = cloud;
        }).GetComponent<MapView>()!;
    }

    private static LevelNodeView BuildNode(SceneObject segment, MapArt art, string name)
    {
        var holder = segment.CreateChild(name);
        var node = holder.AddComponent<LevelNodeView>();
        node.deltaTimeSetStar = MapSettings.DeltaTimeSetStar;
        // One order below the node's own picture, so the pulsing ring shows around it and not over
        // it.
        node.currentGroup = Picture(holder, "Current", art.CurrentRing, MapSettings.NodeSortingOrder - 1);
        node.currentGroup.AddComponent<Pulse>();
        node.activeView = Picture(holder, "Open", art.NodeOpen, MapSettings.NodeSortingOrder);
        node.inactiveView = Picture(holder, "Locked", art.NodeLocked, MapSettings.NodeSortingOrder);
        var label = holder.CreateChild("Number").AddComponent<WorldText>();
        label.FontSize = MapSettings.LevelFontSize;
        label.Alignment = TextAlignment.Center;
        label.Color = Number;
        label.OutlineColor = NumberOutline;
        label.OutlineWidth = 0.05f;
        label.SortingOrder = MapSettings.NodeSortingOrder + 1;
        node.actionSetLevelText.AddListener(text => label.Text = text);
        var stars = holder.CreateChild("Stars").AddComponent<StarView>();
        var lit = new SceneObject[3];
        for (var i = 0; i < lit.Length; i++)
        {
            // The middle star sits 0.1 higher than its neighbours, forming a shallow arc: (-0.5,
            // 0.85), (0, 0.95), (0.5, 0.85).
            var place = new Vector3((i - 1) * MapSettings.StarSpread, MapSettings.StarRise - (i == 1 ? 0f : 0.1f), 0f);
            var slot = Picture(stars.SceneObject, "Star Slot " + i, art.StarOff, MapSettings.NodeSortingOrder + 2);
            slot.Transform.LocalPosition = place;
            // The lit star is a child of its unlit slot, so it takes the slot's place, and one
            // order higher it covers the slot when active.
            lit[i] = Picture(slot, "Star", art.StarOn, MapSettings.NodeSortingOrder + 3);
            var pop = lit[i].AddComponent<StarPop>();
            var anim = new SceneEvent();
            anim.AddListener(pop.Play);
            // Events are added in slot order, so the event at index i pops the star at index i, in
            // step with the lit array.
            node.actionAnimSetStar.Add(anim);
        }

        stars.stars = lit;
        node.actionSetStar.AddListener(stars.Setup);
        // The open picture's state is read when the event fires, not now, so a node set up as
        // locked hides its whole star row.
        node.actionSetup.AddListener(() => stars.SceneObject.SetActive(node.activeView!.ActiveSelf));
        node.tutorialView = Picture(holder, "Pointer", art.Pointer, MapSettings.NodeSortingOrder + 4);
        node.tutorialView.Transform.LocalPosition = new Vector3(0f, MapSettings.NodeSize * 0.55f, 0f);
        node.tutorialView.AddComponent<Pulse>();
        return node;
    }

    private static SceneObject Picture(SceneObject parent, string name, Sprite sprite, int order)
    {
        var picture = parent.CreateChild(name);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return picture;
    }
}
