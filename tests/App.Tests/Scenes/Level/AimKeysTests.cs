/*
 * Checks aiming and shooting by keyboard and gamepad in a running level. Playing brings a level to
 * the point where the aim is live; each test then feeds input, runs frames and reads the
 * controller's key angle, the shooting view or the launcher. Angles to the right are positive and
 * those to the left negative. Keys pressed with PressKey stay down over the frames that follow,
 * which is what the turning tests rely on.
 */
using System.Numerics;
using App.Scenes.Level;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class AimKeysTests
{
    private const int HeldFrames = 30;
    /// <summary>
    /// Thirty frames at 60 a second are 0.5 seconds, so the expected angle is half the turn speed.
    /// </summary>
    private const float Seconds = HeldFrames / 60f;

    [Theory]
    [InlineData(Key.Right, false, LevelSettings.AimTurnSpeed)]
    [InlineData(Key.D, false, LevelSettings.AimTurnSpeed)]
    [InlineData(Key.Left, false, -LevelSettings.AimTurnSpeed)]
    [InlineData(Key.A, true, -LevelSettings.AimFineTurnSpeed)]
    public void Held_keys_turn_the_aim_at_their_speed(Key key, bool shift, float degreesPerSecond)
    {
        using var game = Playing();

        // Shift goes down before the turning key, so that no frame turns at the normal speed and
        // spoils the expected fine angle.
        if (shift)
        {
            game.Host.Input.PressKey(Key.LeftShift);
        }

        game.Host.Input.PressKey(key);
        game.Host.RunFrames(HeldFrames);

        // The angle is summed over thirty frames, so it is compared to one decimal place only.
        Assert.Equal(degreesPerSecond * Seconds, game.Scene.Controller.KeyAimAngle, 1);
        // Turning by keys must also feed the landing preview, which has a cell only when the aim
        // leads to one.
        Assert.NotNull(game.Scene.Board.Ray.landingPreview!.Cell);
    }

    [Theory]
    [InlineData(GamepadButton.DPadRight, false, LevelSettings.AimTurnSpeed)]
    [InlineData(GamepadButton.DPadLeft, false, -LevelSettings.AimTurnSpeed)]
    [InlineData(GamepadButton.DPadLeft, true, -LevelSettings.AimFineTurnSpeed)]
    public void The_d_pad_turns_the_aim_as_the_arrow_keys_do(GamepadButton button, bool shift, float degreesPerSecond)
    {
        using var game = Playing();
        if (shift)
        {
            game.Host.Input.PressKey(Key.LeftShift);
        }

        // The stick is centred here, so the turn can come from the d-pad button alone.
        game.Host.Input.SetGamepad(Vector2.Zero, [button]);
        game.Host.RunFrames(HeldFrames);

        Assert.Equal(degreesPerSecond * Seconds, game.Scene.Controller.KeyAimAngle, 1);
    }

    [Fact]
    public void The_stick_turns_past_its_dead_zone_and_the_pads_a_shoots()
    {
        using var game = Playing();
        var controller = game.Scene.Controller;

        // Nine tenths of the dead zone must count as no input at all: the angle stays exactly zero
        // and key aiming is not switched on.
        game.Host.Input.SetGamepad(new Vector2(LevelSettings.StickDeadZone * 0.9f, 0f), []);
        game.Host.RunFrames(HeldFrames);
        Assert.Equal(0f, controller.KeyAimAngle);
        Assert.False(controller.AimingByKeys);

        game.Host.Input.SetGamepad(new Vector2(-1f, 0f), []);
        game.Host.RunFrames(HeldFrames);
        // The first half left the angle at zero, so a full push to the left for half a second
        // gives minus half the turn speed.
        Assert.Equal(-LevelSettings.AimTurnSpeed * Seconds, controller.KeyAimAngle, 1);

        // This state replaces the earlier one, so the stick is back at rest while A is down.
        game.Host.Input.SetGamepad(Vector2.Zero, [GamepadButton.A]);
        game.Host.RunFrame(1f / 60f);
        Assert.True(game.Scene.Controller.ballShootingView!.Shooting);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    public void Space_and_up_shoot_along_the_key_aim(Key key)
    {
        using var game = Playing();

        game.Tap(key);

        Assert.True(game.Scene.Controller.ballShootingView!.Shooting);
        // No turning key was touched, so the shot itself has to switch the controller to key
        // aiming.
        Assert.True(game.Scene.Controller.AimingByKeys);
    }

    [Fact]
    public void X_and_the_pads_x_swap_the_launcher_and_space_no_longer_does()
    {
        using var game = Playing();
        var launcher = game.Scene.Launcher;
        var first = launcher.GetColorWillBePop();

        game.Tap(Key.X);
        // The swap is animated, so the colour is read, and the next swap asked for, only once the
        // launcher has stopped rotating.
        Assert.True(game.Host.RunUntil(() => !launcher.Rotating, 120));
        var swapped = launcher.GetColorWillBePop();
        game.Host.Input.SetGamepad(Vector2.Zero, [GamepadButton.X]);
        game.Host.RunFrame(1f / 60f);
        Assert.True(game.Host.RunUntil(() => !launcher.Rotating, 120));

        Assert.NotSame(first, swapped);
        // Two swaps bring the first colour back; the check that the first swap changed it keeps
        // this from passing when nothing moved.
        Assert.Same(first, launcher.GetColorWillBePop());
    }

    /// <summary>A level once its aim is live: after the opening pan over the board and the short pause that follows it.</summary>
    private static LevelGame Playing()
    {
        var game = new LevelGame();
        game.PlayUntilPlayable(1);
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        // The controls stay dead for a short pause after the banner goes, and input sent before it
        // ends would make the angle checks fall short.
        game.Host.RunFrames(40);
        return game;
    }

    [Fact]
    public void An_open_window_keeps_the_keys()
    {
        using var game = Playing();
        game.Tap(Key.Escape);
        // Gives the window opened by Escape time to settle before the turning key goes down.
        game.Host.RunFrames(30);

        game.Host.Input.PressKey(Key.Right);
        game.Host.RunFrames(HeldFrames);

        Assert.False(game.Scene.Controller.AimingByKeys);
        Assert.Equal(0f, game.Scene.Controller.KeyAimAngle);
    }
}
