/*
 * Runs the same tall level twice, once with BandCulling on and once with it off, and compares the
 * draw lists after every frame. Both games get the same record, the same frame time and the same
 * bot, so they should stay in step and any difference comes from the culling. TallRecord builds
 * the level, FirstLevelReplaced feeds it in as the first level of the shipped content, and
 * TallLevel starts it and waits until it can be played.
 */
using System.Numerics;
using App.Composition;
using App.Scenes.Level;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace App.Tests.Scenes.Level;

public sealed class BoardCullingTests
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// 60 * 25 is 1500 frames, or 25 seconds of play at this frame time.
    /// </summary>
    private const int PlayFrames = 60 * 25;
    private const int Rows = 60;

    private static readonly string[] Colours = ["Red", "Blue", "Green", "Yellow"];

    // The board is drawn only where it is on screen; the frames must be those of a board drawn whole,
    // while the bot plays, balls shake, burst and drop, the board comes down and (on a turning level) turns.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_taller_than_the_screen_draws_exactly_what_the_whole_board_draws(bool turning)
    {
        // The record is passed as text, so each game parses a copy of its own and neither can
        // change the other's level.
        var record = TallRecord(turning).ToJson();
        using var culled = new TallLevel(record, culling: true);
        using var whole = new TallLevel(record, culling: false);
        // More than half of the balls must be undrawn at the start; otherwise the culling would
        // have little to leave out and the comparison would prove little.
        Assert.True(culled.Scene.Board.Board.Balls.Length > 2 * culled.BallItems(), "the board is not taller than the screen");

        var turned = 0f;
        for (var frame = 0; frame < PlayFrames; frame++)
        {
            culled.Host.RunFrame(FrameTime);
            whole.Host.RunFrame(FrameTime);
            // The lists are compared while both games stand at the same frame, so a failure names
            // the first frame that differs.
            AssertSameItems(whole.Host.DrawList, culled.Host.DrawList, frame);
            turned = MathF.Max(turned, MathF.Abs(culled.Scene.Board.Board.storeTransform!.Rotation));
        }

        // Play must really have changed the board, or the frames would cover no bursting or
        // dropping.
        Assert.True(culled.Scene.Board.Board.Balls.Length < TallRecord(turning).ballsData!.Count, "no ball left the board");
        // The largest rotation seen must pass 1 on the turning level and must not on the other, so
        // the turning case cannot pass with a board that stood still.
        Assert.Equal(turning, turned > 1f);
    }

    private static void AssertSameItems(DrawList expected, DrawList actual, int frame)
    {
        // The counts are compared first because the loop below indexes both lists by the same
        // number. Order counts too: item i must match item i.
        Assert.True(expected.Count == actual.Count, $"frame {frame}: {actual.Count} items drawn, the whole board draws {expected.Count}");
        for (var i = 0; i < expected.Count; i++)
        {
            var (a, b) = (expected.Items[i], actual.Items[i]);
            Assert.True(
                a.Kind == b.Kind && a.Sprite?.Name == b.Sprite?.Name && a.Transform == b.Transform && a.Color == b.Color && a.Size == b.Size && a.Text == b.Text,
                $"frame {frame}: item {i} is {b.Sprite?.Name ?? b.Text} at {b.Transform.Translation}, the whole board draws {a.Sprite?.Name ?? a.Text} at {a.Transform.Translation}");
        }
    }

    /// <summary>Full rows of four colours, held by the top row; a turning board turns about its middle, which holds it.</summary>
    private static BallLevelDataFormat TallRecord(bool turning)
    {
        var radius = new GameComponents.BallTypes.BallCatalog().BallConfig.BallRadius;
        var balls = new List<BallData>();
        for (var row = 0; row < Rows; row++)
        {
            // Odd rows start at column 1, as they do elsewhere on this grid.
            for (var x = (row & 1) != 0 ? 1 : 0; x < GameComponents.GameView.BallStore.PlayField.Columns; x++)
            {
                var local = GridGeometry.GridToLocal(new GridPosition(x, -row), radius);
                // Colours run in pairs and shift by one per row: row 0 has columns 0 and 1 red, 2
                // and 3 blue; in row 1 column 1 is blue and columns 2 and 3 are green.
                balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = Colours[((x / 2) + row) % Colours.Length] });
            }
        }

        // This is the position of a ball in the list, used below both as the centre of turning and
        // as the source that holds the board.
        var middle = balls[balls.Count / 2].position;
        return new BallLevelDataFormat
        {
            ballCount = 80,
            ballsData = balls,
            canRotate = turning,
            rotateCenter = turning ? middle : Vector2.Zero,
            sourceBallType = turning ? SourceBallType.TargetBall : SourceBallType.TopDefine,
            sourceBallData = turning ? middle : new Vector2(0f, -GridGeometry.YSpace(radius) / 2f),
        };
    }

    /// <summary>The shipped level scene playing the record as its first level, the bot shooting; optionally with the board's culling off.</summary>
    private sealed class TallLevel : IDisposable
    {
        public TallLevel(string record, bool culling)
        {
            var content = new DirectoryTextAssetSource(Path.Combine(AppContext.BaseDirectory, "content"));
            Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), TextAssets = new FirstLevelReplaced(content, record) });
            var root = AppRoot.Create(Host);
            root.Autoplay = AutoplaySetup.Driven;
            Scene = root.Flow.OpenLevelScene();
            // Culling is set before the level is played, so it is the same for all the compared
            // frames.
            Scene.Board.Board.storeTransform!.SceneObject.GetComponent<BandCulling>()!.Enabled = culling;
            Scene.Flow.Play(0);
            // Both games need the same number of frames to get here, which is what lets the
            // comparison begin with them in step.
            Assert.True(Host.RunUntil(() => Scene.Controller.UserControlling, LevelGame.FrameLimit, FrameTime), "the level never became playable");
        }

        public GameHost Host { get; }

        public LevelScene Scene { get; }

        /// <summary>
        /// Balls are recognised by a sprite named after one of the four colours, so the number
        /// covers what was drawn in the last frame, not what the board holds.
        /// </summary>
        public int BallItems()
        {
            var names = Colours.ToHashSet();
            var count = 0;
            foreach (var item in Host.DrawList.Items)
            {
                count += item.Sprite is { } sprite && names.Contains(sprite.Name) ? 1 : 0;
            }

            return count;
        }

        public void Dispose() => Host.Dispose();
    }

    private sealed class FirstLevelReplaced(ITextAssetSource content, string firstLevel) : ITextAssetSource
    {
        public string? Read(string key)
        {
            // The manifest is read from the real content to learn the first level's key. That key
            // alone gets the replacement text; other keys, or an empty manifest, fall through to
            // the content.
            var manifest = LevelManifest.Parse(content.Read(LevelManifest.Key), _ => { });
            return manifest.Count > 0 && key == manifest[0] ? firstLevel : content.Read(key);
        }
    }
}
