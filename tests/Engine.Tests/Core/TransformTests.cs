/*
 * Checks how transforms combine position, rotation in degrees and scale through a parent chain,
 * and how reparenting and sibling order behave. Expected values are small enough to work out by
 * hand, and each test builds its objects in a host of its own.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance with a small tolerance, because sines and cosines of the angles leave
    /// rounding errors that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Child_world_position_follows_parent_translation_rotation_and_scale()
    {
        using var host = TestHost.Create();
        var parent = host.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = host.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then translation: (1, 0) doubles to (2, 0), turns
        // 90° to (0, 2) and moves to (10, 2).
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));

        // Setting the world position runs the same steps backwards: minus the parent's (10, 0)
        // leaves (0, -4), turned back it is (-4, 0), and halved it is (-2, 0).
        child.Position = new Vector3(10, -4, 0);
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_unless_asked_not_to()
    {
        using var host = TestHost.Create();
        var a = host.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(3, 4, 0);
        a.LocalRotation = 30;
        var b = host.CreateObject("b").Transform;
        b.LocalPosition = new Vector3(-1, 2, 0);
        b.LocalRotation = -45;
        b.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // To stay in place under a parent turned by -45° and scaled by a half, the local rotation
        // has to become 75° and the local scale 2.
        a.SetParent(b);
        Near(new Vector3(3, 4, 0), a.Position);
        Assert.Equal(30, a.Rotation, 3);
        Near(new Vector3(1, 1, 1), a.LossyScale);

        var c = host.CreateObject("c").Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        // Here the local values stay as they are, so the object moves in the world to about
        // (-0.65, 1.65).
        c.SetParent(b, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), c.LocalPosition);
    }

    [Fact]
    public void Rotate_around_a_point_moves_and_turns_the_object()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").Transform;
        t.LocalPosition = new Vector3(2, 1, 0);
        // The offset from the pivot is (1, 0); turned by 90° it becomes (0, 1), which puts the
        // object at (1, 2).
        t.RotateAround(new Vector3(1, 1, 0), 90);
        Near(new Vector3(1, 2, 0), t.Position);
        Assert.Equal(90, t.LocalRotation, 3);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_parent_cycles_are_refused()
    {
        using var host = TestHost.Create();
        var root = host.CreateObject("root").Transform;
        var first = host.CreateObject("1", root).Transform;
        var second = host.CreateObject("2", root).Transform;
        second.SetAsFirstSibling();
        Assert.Equal([second, first], root.Children);
        Assert.Equal(1, first.SiblingIndex);
        // First is a child of root, so allowing this would close a loop in which a walk up the
        // parents never reaches a top.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(first));
    }
}
