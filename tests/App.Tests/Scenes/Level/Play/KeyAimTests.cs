/*
 * Checks aiming and shooting by keys, which go through TurnAim and ShootAimed on the controller
 * and take effect as frames run. The angle must stay inside the same cone as the pointer's, a shot
 * must land where a pointer shot at that angle lands, and the same locks must apply. A pointer
 * press takes the aim over from the keys.
 */
using System.Numerics;
using GameComponents.GameView.LevelController;

namespace App.Tests.Scenes.Level.Play;

public sealed class KeyAimTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Turning_by_keys_reaches_the_edge_of_the_cone_and_never_leaves_it(float side)
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var seen = new List<float>();

        // Forty turns of 7 degrees add up to 280, far more than the cone allows, so the later
        // steps all push against the limit.
        for (var step = 0; step < 40; step++)
        {
            rig.Controller.TurnAim(side * 7f);
            rig.Host.RunFrame(LevelPlay.Step);
            seen.Add(rig.Controller.KeyAimAngle);
            Assert.True(rig.DotsShown, $"no aim shown at {rig.Controller.KeyAimAngle}");
        }

        Assert.All(seen, angle => Assert.InRange(MathF.Abs(angle), 0f, GameView.MaxAimAngle - 1e-3f));
        Assert.Equal(side * GameView.KeyAimLimit, seen[^1]);

        // One huge turn must stop at the opposite limit as well, and the angle is right without a
        // frame being run.
        rig.Controller.TurnAim(-side * 1000f);
        Assert.Equal(-side * GameView.KeyAimLimit, rig.Controller.KeyAimAngle);
    }

    [Theory]
    [InlineData(-70f)]
    [InlineData(-25f)]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(79f)]
    public void A_shot_by_keys_lands_where_the_pointer_aimed_the_same_way_lands(float degrees)
    {
        using var byPointer = new LevelPlay();
        byPointer.Start(LevelPlay.Board);
        var at = byPointer.ScreenAt(degrees);
        byPointer.Press(at);
        byPointer.Hold(at);
        byPointer.Release(at);
        byPointer.Settle();

        using var byKeys = new LevelPlay();
        byKeys.Start(LevelPlay.Board);
        // TurnAim changes the angle by an amount, so this reaches the wanted direction only
        // because a new level starts straight up.
        byKeys.Controller.TurnAim(Math.Clamp(degrees, -GameView.KeyAimLimit, GameView.KeyAimLimit));
        byKeys.Controller.ShootAimed();
        byKeys.Host.RunFrame(LevelPlay.Step);
        Assert.True(byKeys.Shot.Shooting);
        byKeys.Settle();

        Assert.Equal(Cells(byPointer), Cells(byKeys));
    }

    [Fact]
    public void No_shot_by_keys_while_a_shot_flies_or_aiming_is_locked()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);

        rig.Variables.LockAim.Value = 1;
        rig.Controller.ShootAimed();
        rig.Host.RunFrame(LevelPlay.Step);
        Assert.False(rig.Shot.Shooting);
        rig.Variables.LockAim.Value = 0;

        rig.Controller.ShootAimed();
        rig.Host.RunFrame(LevelPlay.Step);
        Assert.True(rig.Shot.Shooting);
        // Read after the first shot has been paid for; the second request, made in flight, must
        // leave it unchanged.
        var left = rig.Variables.CurrentBallCount.Value;
        rig.Controller.ShootAimed();
        rig.Host.RunFrame(LevelPlay.Step);
        Assert.Equal(left, rig.Variables.CurrentBallCount.Value);
    }

    [Fact]
    public void A_press_of_the_pointer_takes_the_aim_back_from_the_keys()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        rig.Controller.TurnAim(-40f);
        rig.Host.RunFrame(LevelPlay.Step);
        Assert.True(rig.Controller.AimingByKeys);

        // Chosen outside the cone: the key aim at -40 would show dots, so their absence shows that
        // the pointer now decides.
        var at = rig.ScreenAt(86f);
        rig.Press(at);
        rig.Hold(at);

        Assert.False(rig.Controller.AimingByKeys);
        Assert.False(rig.DotsShown);
    }

    /// <summary>
    /// Rounds positions to two decimals, so 1.234 becomes 1.23, and sorts them, so that tiny
    /// differences or another order in the store do not make equal boards look different. Inactive
    /// balls are left out.
    /// </summary>
    private static List<Vector2> Cells(LevelPlay rig) =>
        [.. rig.Store.Balls.Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => new Vector2(MathF.Round(b.WorldPosition.X, 2), MathF.Round(b.WorldPosition.Y, 2)))
            .OrderBy(p => p.X).ThenBy(p => p.Y)];
}
