/*
 * Checks what a level derives from its loaded data: target count, maximum score, icon, star flag
 * and the snapping of positions to cells. A test board turns rows of letters, plus optional
 * settings, into a level, and the tests read the result from it. The last test adds its own
 * listener components to the level to watch how a change of the ready ball is passed on.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.BallLevel;

public sealed class BallLevelTests
{
    /// <summary>
    /// The rows hold three T balls. Zero and -1 count as not set and fall back to those three,
    /// while 5 is taken as given although fewer targets exist.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(5, 5)]
    public void Target_count_is_the_record_number_or_the_target_balls(int required, int expected)
    {
        using var board = new TestBoard();
        var level = board.Load("T R T R T", $"ballCount: 10\nrequireTargetRecuse: {required}");
        Assert.Equal(expected, level.TargetRecuse);
    }

    [Fact]
    public void Init_gives_fifteen_points_per_ball_and_shows_the_icon()
    {
        using var board = new TestBoard();
        // Subscribed before the level is loaded, because the icon is announced during loading.
        Sprite? shown = null;
        board.LevelConfig.actionSetSpriteIcon.AddListener(s => shown = s);
        var icon = new Sprite("icon", 1, 1, new byte[4], default, 1f);
        board.Board.ballLevelIconStore = new BallLevelIconStore(board.Host.Log) { data = [new() { sprite = icon }] };
        // Four rows of ten balls, odd ones indented by a space, make 40 balls, and 40 x 15 = 600
        // points.
        var rows = string.Join("\n", Enumerable.Range(0, 4).Select(r => (r % 2 == 1 ? " " : string.Empty) + "R G B Y R G B Y R G"));

        var level = board.Load(rows);

        Assert.Equal(40, level.Balls.Length);
        Assert.Equal(600, level.MaxLevelScore);
        Assert.Same(icon, shown);
    }

    [Fact]
    public void A_star_level_holds_exactly_the_star_type()
    {
        using var board = new TestBoard();
        Assert.False(board.Load("R G B").IsStarLevel);
        Assert.True(board.Load("R s B", "ballCount: 5\nlegend: s = Star").IsStarLevel);
    }

    [Fact]
    public void Round_world_position_snaps_in_the_level_frame_of_a_moved_board()
    {
        using var board = new TestBoard();
        // Moving the board makes a snap that mixes up world and level coordinates come out wrong.
        board.Board.Transform.LocalPosition = new Vector3(3f, 7f, 0f);
        var level = board.Load("R");
        var nearCell = board.Board.Transform.TransformPoint(level.GridPositionToLocalPosition(new GridPosition(2, -1)) + new Vector3(0.2f, 0.1f, 0f));

        var snapped = level.RoundWorldPosition(nearCell);

        // Cell (2, -1) lies at local (1.5, -YSpace), so the board offset of (3, 7) gives x = 4.5;
        // the nudge of (0.2, 0.1) is gone.
        Assert.Equal(new Vector3(4.5f, 7f - level.YSpace, 0f), snapped);
    }

    [Fact]
    public void Ready_ball_changes_reach_every_listener_in_component_order()
    {
        using var board = new TestBoard();
        var level = board.Load("R");
        var calls = new List<string>();
        // The order of adding is the order in which the calls are expected.
        level.SceneObject.AddComponent(new ReadyListener("first", calls));
        level.SceneObject.AddComponent(new ReadyListener("second", calls));

        level.TriggerBallReadyChanged(board.Board, board.Type(BallTypeNames.Red));

        Assert.Equal(["first:Red", "second:Red"], calls);
    }

    /// <summary>
    /// Notes its name and the ball type in a list shared with the other listener, so the order of
    /// calls can be compared.
    /// </summary>
    private sealed class ReadyListener(string name, List<string> calls) : Component, GameComponents.Levels.IBallReadyChangedListener
    {
        public void TriggerBallReadyChanged(BallStoreView ballStoreView, BallTypeId? ballTypeId) => calls.Add($"{name}:{ballTypeId}");
    }
}
