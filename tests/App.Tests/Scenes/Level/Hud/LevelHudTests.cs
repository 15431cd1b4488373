/*
 * Checks the level HUD against a laid-out board on which no level is running, so score, stars and
 * rescues change only when a test bursts a ball or reloads the level. The nested classes cover
 * score and progress bar, the goal and the flight of rescued targets, the intro banner, and the
 * drawn picture. Each test builds its own HudOverBoard and disposes of it, so no HUD state passes
 * between tests. Texts and sprites are compared with the scene's catalog, and positions are
 * compared in screen pixels that count up from the bottom.
 */
using System.Globalization;
using System.Numerics;
using App.Scenes.Level.Hud;
using App.Tests.Support;
using App.Texts;
using Engine;
using GameComponents.GameView.Status;
using SkiaSharp;

namespace App.Tests.Scenes.Level.Hud;

public sealed class LevelHudTests
{
    public sealed class Score_and_progress
    {
        [Fact]
        public void Each_burst_ball_adds_ten_to_the_score_text_and_shows_a_floating_score()
        {
            using var game = new HudOverBoard();
            Assert.Equal("0", game.Hud.ScoreText.Text);

            // Three bursts must read 30, which fixes the worth of a ball at ten for this level; a
            // frame is run before the text is read.
            game.Burst(3);
            game.Host.RunFrame(1f / 60f);

            Assert.Equal("30", game.Hud.ScoreText.Text);
            Assert.Equal(3, game.Hud.Status.scoreEffectView!.ShowingCount);
        }

        [Fact]
        public void The_bar_fills_with_the_score_and_its_stars_light_at_the_thresholds()
        {
            using var game = new HudOverBoard();
            var fill = game.Hud.Progress.fillImage!;
            var stars = game.Hud.Progress.starsTransform;
            // BallsToReach returns the fewest bursts that meet the threshold, so one fewer must
            // leave the star dark and the next must light it.
            var toFirstStar = game.BallsToReach(game.Level.StarsPercent[0]);
            Assert.Equal(0f, fill.FillAmount);

            game.Burst(toFirstStar - 1);
            // The lower bound shows that the fill has moved, and the small margin keeps it
            // strictly short of the star. This needs a first threshold of at least two balls: with
            // one, nothing would be burst here and the fill would stay at 0.
            Assert.InRange(fill.FillAmount, 0.01f, Place(stars[0]) - 1e-4f);
            Assert.False(stars[0].IsOn);

            game.Burst(1);
            Assert.True(stars[0].IsOn);
            Assert.False(stars[1].IsOn);
            Assert.Equal(1, game.Variables.CurrentStar.Value);
        }

        [Fact]
        public void The_stars_stand_apart_on_the_bar_the_fill_reaches_each_as_it_lights_and_they_go_dark_for_the_next_level()
        {
            using var game = new HudOverBoard();
            var stars = game.Hud.Progress.starsTransform;
            var thresholds = game.Level.StarsPercent;
            Assert.Equal(3, thresholds.Length);
            // The least distance between neighbouring stars, turned into a share of the bar so
            // that it compares with Place and FillAmount. A star 40 wide with a gap of 1.5 stars
            // on a bar 300 wide would give 0.2.
            var gap = HudSettings.StarSize * HudSettings.StarGapInStars / HudSettings.BarWidth;
            for (var i = 0; i < stars.Length; i++)
            {
                // The first star may stand anywhere on the bar; each later one must stand at least
                // a gap beyond the star before it, less a rounding margin.
                Assert.InRange(Place(stars[i]), i == 0 ? 0f : Place(stars[i - 1]) + gap - 1e-4f, 1f);
                // BallsToReach counts from an empty score, so the balls already burst are taken
                // off. If a threshold needs 12 balls and the score is 70 at 10 a ball, 5 more are
                // burst.
                game.Burst(game.BallsToReach(thresholds[i]) - (game.Variables.CurrentScore.Value / game.Level.ScoreOfBall));
                Assert.Equal(i + 1, game.Hud.Progress.CurrentStarCount);
                // The fill has reached the star that lit and not the next: a ball's score can carry it a little past.
                Assert.InRange(game.Hud.Progress.fillImage!.FillAmount, Place(stars[i]) - 1e-3f, i + 1 < stars.Length ? Place(stars[i + 1]) - 1e-3f : 1f);
            }

            // Announcing the same level again is enough to reset the HUD: no frame is run before
            // the star count, the fill and the text are read.
            game.Hud.OnLevelGenerated(game.Level);
            Assert.Equal(0, game.Hud.Progress.CurrentStarCount);
            Assert.Equal(0f, game.Hud.Progress.fillImage!.FillAmount);
            Assert.Equal("0", game.Hud.ScoreText.Text);
        }

        /// <summary>Where a star sits along the bar, as a share of its width.</summary>
        private static float Place(GameComponents.GameView.StarView.StarView star) => star.Rect!.AnchoredPosition.X / HudSettings.BarWidth;
    }

    public sealed class Goal
    {
        [Fact]
        public void A_level_with_friends_to_rescue_shows_rescued_over_required_and_its_creature()
        {
            // Level indices count from zero, so index 2 is the level the message below calls level
            // 3.
            using var game = new HudOverBoard(levelIndex: 2);

            Assert.True(game.Level.TargetRecuse > 0, "level 3 has friends to rescue");
            Assert.Equal(game.Catalog.Texts.Format(TextKeys.HudGoalCount, 0, game.Level.TargetRecuse), game.Hud.GoalText.Text);
            // The level's own icon takes precedence; the catalog's picture of the target ball is
            // expected only when the level has none.
            Assert.Same(game.Level.TargetIcon ?? game.Catalog.Art.GetBall(game.Catalog.Balls.Target), game.Hud.GoalIcon.Sprite);
        }

        [Fact]
        public void A_level_with_nobody_to_rescue_shows_the_clear_the_board_icon_and_no_creature()
        {
            using var game = new HudOverBoard(levelIndex: 0);

            Assert.Equal(0, game.Level.TargetRecuse);
            Assert.Equal(game.Catalog.Texts.Get(TextKeys.HudGoalClear), game.Hud.GoalText.Text);
            Assert.Same(game.Catalog.HudArt.ClearBoard, game.Hud.GoalIcon.Sprite);
        }

        [Fact]
        public void The_goal_icon_follows_the_level_from_one_with_friends_to_one_without_and_back()
        {
            using var game = new HudOverBoard(levelIndex: 2);
            // Kept as a reference so that the return to level 2 can be checked for the very same
            // sprite. The last assertion rules out a creature icon that was the clear-the-board
            // icon all along.
            var creature = game.Hud.GoalIcon.Sprite;

            game.LoadLevel(0);
            Assert.Same(game.Catalog.HudArt.ClearBoard, game.Hud.GoalIcon.Sprite);

            game.LoadLevel(2);
            Assert.Same(creature, game.Hud.GoalIcon.Sprite);
            Assert.NotSame(game.Catalog.HudArt.ClearBoard, creature);
        }

        [Fact]
        public void A_rescued_target_flies_to_the_goal_icon_and_counts_when_it_lands()
        {
            using var game = new HudOverBoard();
            var required = game.Variables.TargetRecuse.Value;
            // Raised to at least 2 so that a single rescue leaves the goal unmet. Level 0 asks for
            // no rescues, so here the value goes from 0 to 2 and the text can read as a count out
            // of a total.
            game.Variables.TargetRecuse.Value = Math.Max(required, 2);

            // Bursting a target ball puts it in flight at once, but the rescue is counted only on
            // landing. The two counters therefore read 1 and 0 now, and 0 and 1 after the flight.
            game.Destroy.ExplodeBallEffect(new Vector3(0f, 2f, 0f), game.Catalog.Balls.Target);
            Assert.Equal(1, game.Variables.TargetBallFlying.Value);
            Assert.Equal(0, game.Variables.CurrentRecuse.Value);

            Assert.True(game.Host.RunUntil(() => game.Variables.CurrentRecuse.Value == 1, 120), "the target never reached the goal");
            Assert.Equal(0, game.Variables.TargetBallFlying.Value);
            Assert.StartsWith("1 / ", game.Hud.GoalText.Text, StringComparison.Ordinal);
        }

        [Fact]
        public void A_rescued_target_flies_a_bent_path_and_lands_on_the_goal_icon_when_it_counts()
        {
            using var game = new HudOverBoard();
            game.Variables.TargetRecuse.Value = Math.Max(game.Variables.TargetRecuse.Value, 2);

            // The point flights aim at is refreshed every half second, as the level's opening gives it time to be.
            game.Host.RunFrames(40);
            var start = new Vector3(0f, 2f, 0f);
            // Read after the frames above, since a goal taken before the aiming point was
            // refreshed could differ from the one the flight uses.
            var goal = GoalInWorld(game);

            game.Destroy.ExplodeBallEffect(start, game.Catalog.Balls.Target);
            var picture = game.Hud.TargetFlight.SceneObject.GetComponentInChildren<TargetFlightPicture>()!;
            var farthestFromLine = 0f;
            var landedAt = Vector3.Zero;
            // The position is taken inside the change event, at the moment the rescue counts,
            // rather than once the frame is over, when the picture may already be elsewhere.
            game.Variables.CurrentRecuse.OnDataChanged += _ => landedAt = picture.Transform.Position;
            // Checked as frames run, the condition also keeps the widest departure from the
            // straight line. The path counts as bent when that exceeds a tenth of the distance:
            // over 0.5 for a flight of 5 units.
            Assert.True(game.Host.RunUntil(() =>
            {
                farthestFromLine = Math.Max(farthestFromLine, DistanceFromLine(picture.Transform.Position, start, goal));
                return game.Variables.CurrentRecuse.Value == 1;
            }, 120), "the target never reached the goal");

            var onScreen = game.Camera.WorldToScreenPoint(landedAt);
            var icon = game.Hud.GoalIcon.GetComponent<UiRect>()!;
            var iconCentre = Vector2.Transform(icon.LocalRect.Center, icon.ToScreen);
            Assert.True(Math.Abs(iconCentre.X - onScreen.X) < 0.5f && Math.Abs(iconCentre.Y - onScreen.Y) < 0.5f, $"landed at {onScreen} world {landedAt} goal {goal}, icon at {iconCentre}");
            Assert.True(farthestFromLine > Vector3.Distance(start, goal) * 0.1f, $"the path kept within {farthestFromLine} of the straight line");
        }

        [Fact]
        public void The_point_flights_aim_at_stays_under_the_goal_icon_while_the_camera_pans()
        {
            using var game = new HudOverBoard();
            var camera = game.Camera;
            var icon = game.Hud.GoalIcon.GetComponent<UiRect>()!;

            // The camera moves while the icon stays put on screen, so the world point under the
            // icon changes. The frames that follow give the aiming point time to be refreshed.
            camera.Transform.Position += new Vector3(0f, 6f, 0f);
            game.Host.RunFrames(40);

            var onScreen = camera.WorldToScreenPoint(GoalInWorld(game));
            var iconCentre = Vector2.Transform(icon.LocalRect.Center, icon.ToScreen);
            Assert.Equal(iconCentre.X, onScreen.X, 0.5f);
            Assert.Equal(iconCentre.Y, onScreen.Y, 0.5f);
            // Pins the icon to the top fifth of the 960-pixel window, from 768 up, so that two
            // matching but misplaced points cannot pass.
            Assert.InRange(iconCentre.Y, 960f * 0.8f, 960f);
        }

        /// <summary>
        /// Turns the flight's viewport target into a world point through the flight's own camera.
        /// The result holds only for where that camera stands at the time of the call.
        /// </summary>
        private static Vector3 GoalInWorld(HudOverBoard game)
        {
            var flight = game.Hud.TargetFlight.template!.flight!;
            return flight.viewCamera!.Target!.ViewportToWorldPoint(flight.targetPosition!.Viewport);
        }

        private static float DistanceFromLine(Vector3 point, Vector3 from, Vector3 to)
        {
            // The cross product of the offset with a unit direction gives the perpendicular
            // distance, with Z ignored. From (0,0) to (0,5), the point (2,3) gives |2*1 - 3*0| =
            // 2. The two ends must differ in X or Y, or there is no direction to normalize.
            var along = Vector2.Normalize(new Vector2(to.X - from.X, to.Y - from.Y));
            var offset = new Vector2(point.X - from.X, point.Y - from.Y);
            return Math.Abs((offset.X * along.Y) - (offset.Y * along.X));
        }
    }

    public sealed class Banner
    {
        [Fact]
        public void The_banner_shows_the_goal_and_hides_itself_after_its_animation()
        {
            using var game = new HudOverBoard();
            Assert.False(game.Hud.Intro.Showing);

            game.Hud.Intro.Show(game.Level);
            // Inactive children are searched too, so the lookup does not depend on which parts of
            // the banner are switched on.
            var goalText = game.Hud.Intro.SceneObject.GetComponentInChildren<BannerGoalText>(includeInactive: true)!.text!.Text;
            var targets = game.Level.TargetRecuse;
            // Level 0 has no targets, so the clear-the-board wording is expected; the number would
            // be looked for if the fixture's level had friends to rescue.
            Assert.Contains(targets > 0 ? targets.ToString(CultureInfo.InvariantCulture) : game.Catalog.Texts.Get(TextKeys.BannerGoalClear), goalText, StringComparison.Ordinal);
            Assert.True(game.Hud.Intro.Showing);

            Assert.True(game.Host.RunUntil(() => !game.Hud.Intro.Showing, 180), "the banner never hid itself");
        }
    }

    public sealed class Picture
    {
        [Fact]
        public void The_hud_is_drawn_over_the_board_with_a_lit_star_in_gold()
        {
            // Declared first so that it is disposed last, after the bitmap and the game that use
            // the file inside it.
            using var folder = new TemporaryFolder();
            var path = folder.File("hud.png");
            // Pixels are read back here, so the headless backend replaces the fixture's default
            // NullBackend.
            using var game = new HudOverBoard(backend: new HeadlessBackend(540, 960));
            // Reaching the second threshold exactly lights two stars and leaves the third dark, so
            // one picture holds both cases.
            game.Burst(game.BallsToReach(game.Level.StarsPercent[1]));
            game.Host.RunFrame(1f / 60f);

            // The capture is requested first, then a frame is run, and only then is the file
            // decoded; keep this order.
            game.Host.Application.CaptureScreenshot(path);
            game.Host.RunFrame(1f / 60f);

            using var picture = SKBitmap.Decode(path);
            Assert.NotNull(picture);
            var stars = game.Hud.Progress.starsTransform;
            AssertGold(picture, stars[0].Rect!);
            AssertGold(picture, stars[1].Rect!);
            AssertNotGold(picture, stars[2].Rect!);
        }

        private static SKColor CentreOf(SKBitmap picture, UiRect rect)
        {
            var centre = Vector2.Transform(rect.LocalRect.Center, rect.ToScreen);
            // Screen Y counts up from the bottom while bitmap rows count down from the top, so the
            // row is flipped: in a picture 960 high, Y 900 is row 59.
            return picture.GetPixel((int)centre.X, picture.Height - 1 - (int)centre.Y);
        }

        private static void AssertGold(SKBitmap picture, UiRect star)
        {
            var pixel = CentreOf(picture, star);
            // Low blue is what tells gold from white, which would pass the red and green limits.
            Assert.True(pixel.Red > 200 && pixel.Green > 140 && pixel.Blue < 120, $"a lit star should be gold, it is {pixel}");
        }

        private static void AssertNotGold(SKBitmap picture, UiRect star)
        {
            var pixel = CentreOf(picture, star);
            // Red alone decides: a value from 160 to 200 passes neither as dim nor as gold, so the
            // two checks cannot both accept a pixel.
            Assert.True(pixel.Red < 160, $"an unlit star should be dim, it is {pixel}");
        }
    }
}
