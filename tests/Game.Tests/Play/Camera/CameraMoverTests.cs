/*
 * Samples the camera's height while the level intro runs, using the rig's board, launcher and
 * camera. The board's height decides where the intro starts, and the returned routine tells when
 * it is over. Both tests step the host by a hundredth of a second, so the expected times translate
 * directly into frame counts.
 */
using System.Numerics;

namespace Game.Tests.Play.Camera;

public sealed class CameraMoverTests
{
    private const float Step = 0.01f;

    // With the launcher at −8, the view's bottom 2 below it and a view 10 high, play happens at y = −5.
    private const float PlayingY = -5f;

    /// <summary>
    /// The pan covers 12 units at the rig's speed of 6, which takes 2 s. A limit of 3 leaves that
    /// alone, and a limit of 1.5 shortens it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(3f, 2f)]
    public void The_intro_rests_on_the_board_top_then_eases_down_to_the_playing_position(float maxTimeAnim, float panSeconds)
    {
        using var rig = new CameraRig();
        rig.Mover.maxTimeAnim = maxTimeAnim;
        // The board's top at 11 puts the starting view 12 units above the playing one.
        rig.Board.Board.Transform.Position = new Vector3(0f, 11f, 0f);
        var startY = PlayingY + 12f;

        var intro = rig.Mover.PlayAnimBegin();
        var samples = new List<(float Time, float Y)> { (0f, rig.CameraY) };
        for (var frame = 1; intro.IsRunning; frame++)
        {
            Assert.True(frame < 1000, "the intro never ended");
            rig.Host.RunFrame(Step);
            samples.Add((frame * Step, rig.CameraY));
        }

        Assert.All(samples.Where(s => s.Time < 0.5f - 1e-4f), s => Assert.Equal(startY, s.Y));
        var arrived = samples.First(s => s.Y == PlayingY).Time;
        // The pan follows a rest of 0.5 s, and arrival may be seen up to two steps late.
        Assert.InRange(arrived, 0.5f + panSeconds - 1e-3f, 0.5f + panSeconds + (2 * Step) + 1e-3f);
        var halfway = samples.MinBy(s => MathF.Abs(s.Time - (0.5f + Step + (panSeconds / 2f))));
        // The movement follows a sine over a quarter turn, so half the time covers about 0.71 of
        // the way, fast at first and slow at the end.
        Assert.Equal(MathF.Sin(MathF.PI / 4f), (startY - halfway.Y) / 12f, 1);
        Assert.Equal(PlayingY, rig.CameraY);
    }

    [Fact]
    public void A_short_board_keeps_the_camera_at_the_playing_position()
    {
        using var rig = new CameraRig();
        // Framing a top at -3 with 1 unit of space would put the camera at -7, below the playing
        // height of -5, so it stays at the latter.
        rig.Board.Board.Transform.Position = new Vector3(0f, -3f, 0f);

        var intro = rig.Mover.PlayAnimBegin();
        Assert.Equal(PlayingY, rig.CameraY);
        // 49 steps are 0.49 s, still inside the rest; three more pass 0.5 s, and with no way to
        // travel the intro ends there.
        rig.Host.RunFrames(49, Step);
        Assert.True(intro.IsRunning, "the rest lasts idleStartTime");
        rig.Host.RunFrames(3, Step);

        Assert.False(intro.IsRunning);
        Assert.Equal(PlayingY, rig.CameraY);
    }
}
