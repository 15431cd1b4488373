/*
 * Plays versus matches in the full scene through VersusGame and checks that they repeat for a
 * seed, keep the two players' input apart, and end, restart and close as they should. Board
 * hashes, gathered from the runner's Stepped event after each match frame, stand for the whole
 * state of play. Player one is index 0 and player two index 1 throughout. Waits go through
 * RunUntil with a frame limit, so a stuck match fails with a message.
 */
using App.Composition;
using Engine;
using GameComponents.Versus;

namespace App.Tests.Scenes.Versus;

public sealed class VersusSceneTests
{
    [Fact]
    public void A_bots_match_repeats_frame_for_frame_for_its_seed_and_plays_otherwise_for_another()
    {
        var once = PlayFrames(seed: 11, frames: 2400);
        var again = PlayFrames(seed: 11, frames: 2400);
        var other = PlayFrames(seed: 12, frames: 2400);

        Assert.Equal(2400, once.Count);
        // Compares the hash of each frame, so a difference that later evens out is caught too. For
        // the other seed the last hash is enough to show that the play went another way.
        Assert.Equal(once, again);
        Assert.NotEqual(once[^1], other[^1]);
    }

    [Fact]
    public void Both_boards_start_alike_and_part_once_their_players_play()
    {
        using var game = new VersusGame(VersusSetup.Bots with { Seed = 5 });
        var pairs = new List<(ulong First, ulong Second)>();
        game.Scene.Runner.Stepped += (_, _) => pairs.Add((game.Board(0).Hash(), game.Board(1).Hash()));

        // Runs 900 frames past the countdown, 15 seconds at 60 a second, so that both bots get to
        // shoot.
        game.RunUntil(() => game.Match.Frame >= VersusRules.Standard.CountdownFrames + 900, 3000, "the match never got going");

        var countdown = pairs.Take(VersusRules.Standard.CountdownFrames).ToList();
        // Nobody can act during the countdown, so the boards must stay equal frame by frame; a
        // difference here would mean that they were dealt differently.
        Assert.All(countdown, pair => Assert.Equal(pair.First, pair.Second));
        Assert.NotEqual(pairs[^1].First, pairs[^1].Second);
        Assert.True(game.Board(0).Side.Shots > 0 && game.Board(1).Side.Shots > 0, "the bots did not shoot");
    }

    [Fact]
    public void The_keys_of_each_player_aim_and_shoot_only_their_own_board()
    {
        using var game = new VersusGame(VersusSetup.TwoPlayers with { Seed = 2 });
        // Both boards must be settled and the round on before keys are sent, or a press could fall
        // in a moment when the board takes no input.
        game.RunUntil(() => game.Match.Phase == VersusPhase.Playing && game.Board(0).Side.Settled && game.Board(1).Side.Settled, 600, "the round never began");

        game.Host.Input.PressKey(Key.D);
        game.Host.RunFrames(30, VersusGame.FrameTime);
        game.Host.Input.ReleaseKey(Key.D);
        game.Host.Input.PressKey(Key.Left);
        game.Host.RunFrames(15, VersusGame.FrameTime);
        game.Host.Input.ReleaseKey(Key.Left);
        game.Host.RunFrames(2, VersusGame.FrameTime);

        // Holding a key turns the aim by one degree a frame: 30 frames of D give 30, and 15 frames
        // of Left give -15. Each board keeps its own angle while the other player's key is held.
        Assert.Equal(30f, game.Board(0).Parts.Controller.KeyAimAngle, 0.5f);
        Assert.Equal(-15f, game.Board(1).Parts.Controller.KeyAimAngle, 0.5f);

        game.Host.Input.TapKey(Key.W);
        game.Host.RunFrames(1, VersusGame.FrameTime);
        Assert.Equal(1, game.Board(0).Side.Shots);
        // Remembers the order of the two balls by type. When both are the same type the order
        // cannot show a swap, and the Rotating check below still does.
        var ring = game.Board(1).Parts.Launcher.Balls.Select(ball => ball.ballTypeId).ToList();
        game.Host.Input.TapKey(Key.Down);
        game.Host.RunFrames(1, VersusGame.FrameTime);
        Assert.True(game.Board(1).Parts.Launcher.Rotating, "Down did not swap in the frame it was pressed");
        game.RunUntil(() => game.Board(1).Side.Settled, 60, "player two's swap never ended");
        Assert.Equal([ring[1], ring[0]], game.Board(1).Parts.Launcher.Balls.Select(ball => ball.ballTypeId));
        // Player two has swapped but not fired, and player one's W did not count here either.
        Assert.Equal(0, game.Board(1).Side.Shots);
        game.Host.Input.TapKey(Key.Up);
        game.Host.RunFrames(1, VersusGame.FrameTime);
        Assert.Equal(1, game.Board(1).Side.Shots);
    }

    [Fact]
    public void The_match_ends_on_its_result_with_the_winner_and_the_rounds_and_a_rematch_plays_the_next_seed()
    {
        using var game = new VersusGame(VersusSetup.Bots with { Seed = 8 });
        var texts = game.Root.Catalog.Texts;

        // Junk poured on the second board brings it to its line fast.
        game.RunUntil(
            () =>
            {
                game.Board(1).ReceiveJunk(40);
                return game.Scene.Windows.Result.Popup.Showing;
            },
            60 * 60 * 4,
            "the result never opened");

        Assert.Equal(0, game.Match.Winner);
        Assert.Equal(texts.Format(App.Texts.TextKeys.VersusMatchWon, texts.Get(App.Texts.TextKeys.VersusPlayerOne)), game.Scene.Windows.Result.Title.Text);
        // Player one takes the match two rounds to none.
        Assert.Equal(texts.Format(App.Texts.TextKeys.VersusScore, 2, 0), game.Scene.Windows.Result.Score.Text);

        game.Scene.Windows.Result.Rematch.button!.OnClick.Invoke();
        game.Host.RunFrames(2, VersusGame.FrameTime);
        Assert.False(game.Scene.Windows.Result.Popup.Showing);
        // The rematch adds one to the seed, 8 to 9, and starts again at round 1 with a countdown.
        Assert.Equal(9, game.Match.Seed);
        Assert.Equal((1, VersusPhase.Countdown), (game.Match.Round, game.Match.Phase));
    }

    [Fact]
    public void Escape_asks_to_leave_a_second_escape_plays_on_and_leaving_goes_to_the_menu_then_the_map()
    {
        using var game = new VersusGame(VersusSetup.AgainstBot with { Seed = 4 });
        game.Host.RunFrames(10, VersusGame.FrameTime);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(2, VersusGame.FrameTime);
        Assert.True(game.Scene.Windows.Leave.Showing);
        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(30, VersusGame.FrameTime);
        Assert.False(game.Scene.Windows.Leave.Showing);
        var frame = game.Match.Frame;
        game.Host.RunFrames(10, VersusGame.FrameTime);
        // Closing the question must let the match run on, so the frame counter has to move during
        // these ten frames.
        Assert.True(game.Match.Frame > frame, "the match stood still");

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(2, VersusGame.FrameTime);
        // Tab moves the selection to the leave button and Enter presses it, each with frames of
        // its own so that they are handled in order.
        game.Host.Input.TapKey(Key.Tab);
        game.Host.RunFrames(2, VersusGame.FrameTime);
        game.Host.Input.TapKey(Key.Enter);
        game.RunUntil(() => game.Scene.Windows.Menu.Popup.Showing, 60, "leaving did not open the menu");
        // Read from the runner, because VersusGame.Match throws when there is no match.
        Assert.Null(game.Scene.Runner.Match);

        game.Host.Input.TapKey(Key.Escape);
        game.RunUntil(() => game.Root.Flow.Map is not null, 600, "the menu did not go back to the map");
    }

    /// <summary>
    /// Returns one hash for each match frame. The runner's frameLimit stops the match at the wanted
    /// frame, which is why the caller can expect an exact count; the 60 extra host frames are slack
    /// for the start.
    /// </summary>
    private static List<ulong> PlayFrames(int seed, int frames)
    {
        using var game = new VersusGame(VersusSetup.Bots with { Seed = seed });
        game.Scene.Runner.frameLimit = frames;
        var hashes = game.RecordHashes();
        game.RunUntil(() => game.Match.Frame >= frames, frames + 60, "the match did not get that far");
        return hashes;
    }
}
