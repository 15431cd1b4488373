/*
 * Drives the try-out board through the pointer alone: a hold aims, and a release shoots. Each test
 * waits for the level record, turns a world point into screen coordinates for the pointer, holds
 * it for a few frames and lets go. The number of balls before and after, together with the destroy
 * effect's state, tells whether the release placed anything.
 */
using System.Numerics;
using App.Scenes.Board;
using Engine;
using GameComponents.GameView.RayCast;

namespace App.Tests.Scenes.Board;

public sealed class TryBoardSceneTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void Holding_the_pointer_shows_dots_and_releasing_places_a_ball_where_the_aim_ends()
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, FailOnError = true, Backend = new NullBackend(540, 960) });
        var scene = TryBoardScene.Build(host, 0);
        Assert.True(host.RunUntil(() => scene.IsLevelReady, 10), "the level record never arrived");
        host.RunFrame(Step);
        var before = scene.Board.Balls.Length;
        var camera = scene.Camera;
        // The pointer works in screen coordinates, so the world target is projected through the
        // scene's camera first.
        var aimAt = camera.WorldToScreenPoint(new Vector3(0.3f, -12f, 0f));

        host.Input.SetPointer(new Vector2(aimAt.X, aimAt.Y), held: true);
        host.RunFrames(3);
        var dots = host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Aim").GetComponentInChildren<DotStoreView>()!;
        // Both checks are needed, because dots could exist under an inactive object and not be
        // seen.
        Assert.True(dots.SceneObject.ActiveInHierarchy);
        Assert.True(dots.Transform.ChildCount > 3, "the aim should show a row of dots");

        host.Input.SetPointer(new Vector2(aimAt.X, aimAt.Y), held: false);
        host.RunFrame(Step);
        Assert.False(dots.SceneObject.ActiveInHierarchy);
        // A placed ball can complete a group and start bursting at once, so the count need not be
        // one higher; a running destroy effect counts as proof too.
        Assert.True(
            scene.Board.Balls.Length == before + 1 || scene.Board.ballDestroyEffect!.Destroying,
            "the released aim should have placed a ball");
    }

    [Fact]
    public void An_aim_outside_the_cone_shows_nothing_and_places_nothing()
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, FailOnError = true, Backend = new NullBackend(540, 960) });
        var scene = TryBoardScene.Build(host, 0);
        Assert.True(host.RunUntil(() => scene.IsLevelReady, 10), "the level record never arrived");
        host.RunFrame(Step);
        var before = scene.Board.Balls.Length;
        var place = host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Player").GetComponent<ClickToPlace>()!;
        // Five units across and 0.2 up is only about 2 degrees above the horizontal, which is
        // outside the aiming cone.
        var sideways = scene.Camera.WorldToScreenPoint(new Vector3(place.ShootPoint + new Vector2(5f, 0.2f), 0f));

        host.Input.SetPointer(new Vector2(sideways.X, sideways.Y), held: true);
        host.RunFrames(3);
        host.Input.SetPointer(new Vector2(sideways.X, sideways.Y), held: false);
        host.RunFrame(Step);

        Assert.Equal(before, scene.Board.Balls.Length);
        // An unchanged count alone could hide a ball that landed and burst, so the effect must be
        // idle as well.
        Assert.False(scene.Board.ballDestroyEffect!.Destroying);
    }
}
