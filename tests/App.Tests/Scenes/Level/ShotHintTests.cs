/*
 * Checks the hint key against the bot's own planner: the aim it sets, the toasts that count down
 * the allowance, the refusal once that is spent, and the analytics event. A separate test calls
 * the planner directly to show what mustPop changes. Playing starts on level index 1, and the
 * tests run extra frames after it becomes playable before they use the board.
 */
using System.Numerics;
using System.Text.Json;
using App.Autoplay;
using App.Scenes.Level;
using App.Tests.Support;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class ShotHintTests
{
    [Fact]
    public void H_turns_the_aim_to_the_bots_popping_shot_a_few_times_per_level_and_says_how_many_are_left()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        game.Host.RunFrames(40);
        var controller = game.Scene.Controller;
        var launcher = game.Scene.Launcher;
        var shoot = launcher.CanonShootPoint;
        // No ball is shot during this test, so one plan stays the right answer for all the hints.
        var bots = new ShotPlanner().Plan(game.Scene.Board.Ray, game.Scene.Board.Board, new Vector2(shoot.X, shoot.Y), launcher.GetColorWillBePop()!, mustPop: true)!.Value;
        var said = new List<string>();
        game.Root.Toasts.EventShowToast += said.Add;
        var botsDegrees = MathF.Atan2(bots.X, bots.Y) * 180f / MathF.PI;

        for (var hint = 0; hint < LevelSettings.HintsPerLevel; hint++)
        {
            // Turns the aim away from the bot's side first, so that a hint which did nothing could
            // not pass. With the bot at 20 degrees, a later round goes from 20 to -10 and must
            // come back.
            controller.TurnAim(botsDegrees > 0f ? -30f : 30f);
            game.Tap(Key.H);
            Assert.Equal(botsDegrees, controller.KeyAimAngle, 3);
            Assert.NotNull(game.Scene.Board.Ray.landingPreview!.Cell);
        }

        controller.TurnAim(botsDegrees > 0f ? -30f : 30f);
        var aimed = controller.KeyAimAngle;
        game.Tap(Key.H);

        // Once the allowance is spent, H must leave the aim where the player turned it.
        Assert.Equal(aimed, controller.KeyAimAngle);
        var texts = game.Root.Catalog.Texts;
        // The toasts count what is left after a hint: an allowance of 3 would give 2, 1, 0 and
        // then the none-left text for the extra press.
        Assert.Equal([.. Enumerable.Range(0, LevelSettings.HintsPerLevel).Select(used => texts.Format(App.Texts.TextKeys.HintShotLeft, LevelSettings.HintsPerLevel - used - 1)), texts.Get(App.Texts.TextKeys.HintShotNoneLeft)], said);
    }

    [Fact]
    public void A_hint_that_must_pop_finds_no_shot_for_a_colour_the_board_lacks_though_the_bot_would_still_aim_it()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        game.Host.RunFrames(40);
        var board = game.Scene.Board;
        var onBoard = board.Board.GetAllColorBallType();
        // First throws if the board holds all the colours, so the level used must lack at least
        // one.
        var missing = game.Root.Catalog.Balls.Colors.First(colour => !onBoard.Contains(colour));
        var shoot = game.Scene.Launcher.CanonShootPoint;
        var planner = new ShotPlanner();

        // Without mustPop the planner still returns a direction for a ball that can complete
        // nothing; with it the answer is null.
        Assert.NotNull(planner.Plan(board.Ray, board.Board, new Vector2(shoot.X, shoot.Y), missing));
        Assert.Null(planner.Plan(board.Ray, board.Board, new Vector2(shoot.X, shoot.Y), missing, mustPop: true));
        Assert.NotNull(planner.Plan(board.Ray, board.Board, new Vector2(shoot.X, shoot.Y), onBoard[0], mustPop: true));
    }

    [Fact]
    public void Each_hint_taken_sends_one_analytics_event_with_the_level_and_the_hints_left()
    {
        using var folder = new TemporaryFolder();
        // The game writes into this folder, which is where the analytics file is read from below.
        using var game = new LevelGame(data: DataFolder.Open(folder.Path));
        game.Host.Services.Get<App.Services.DesktopServices>().Analytics.Setup();
        game.PlayUntilPlayable(1);
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        game.Host.RunFrames(40);

        game.Tap(Key.H);
        game.Host.RunFrames(30);

        // The file holds one JSON object per line; lines for other events, or with no event name,
        // are filtered out before the single hint is expected.
        var hints = File.ReadLines(Path.Combine(folder.Path, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(line => line.TryGetProperty("event", out var name) && name.GetString() == "use_hint")
            .ToList();
        var hint = Assert.Single(hints).GetProperty("parameters");
        Assert.Equal(1, hint.GetProperty("level_index").GetInt32());
        Assert.Equal(LevelSettings.HintsPerLevel - 1, hint.GetProperty("hints_left").GetInt32());
    }
}
