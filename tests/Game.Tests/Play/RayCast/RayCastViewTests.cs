/*
 * Checks the polyline that RayCastView computes for an aimed shot: where it reflects, what stops
 * it and how its end is pulled back into a free cell. The constructor wires a ray and walls to a
 * TestBoard, tests load a board as text, and Cast asks for the path, which Path compares point by
 * point. Later tests cover the visible part, the cache of castable balls, and extreme coordinates
 * or spacings where a stepping loop might not end.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.RayCast;

namespace Game.Tests.Play.RayCast;

public sealed class RayCastViewTests : IDisposable
{
    /// <summary>
    /// Ball radius in units. The walls are 11 apart, so a ball's centre can travel from -5 to 5.
    /// </summary>
    private const float Radius = 0.5f;
    private static readonly Vector2 Start = new(0f, -8f);

    private readonly TestBoard _board = new();
    private readonly RayCastView _ray;
    private readonly WallView _walls;

    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own board and ray. The aim
    /// object is activated only after its references are set.
    /// </summary>
    public RayCastViewTests()
    {
        // Centre the eleven columns on x = 0, as the play field is laid out.
        _board.Board.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        var aim = _board.Host.CreateObject("Aim");
        aim.SetActive(false);
        _walls = aim.AddComponent<WallView>();
        _walls.targetWidth = 11f;
        _ray = aim.AddComponent<RayCastView>();
        _ray.ballConfig = _board.Catalog.BallConfig;
        _ray.wallView = _walls;
        _ray.ballStoreView = _board.Board;
        _ray.visibleEdgesCount = 2;
        aim.SetActive(true);
    }

    public void Dispose() => _board.Dispose();

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void Path(Vector2[] expected, List<Vector2> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Near(expected[i], actual[i]);
        }
    }

    /// <summary>
    /// Normalises the direction, so tests can write plain slopes such as (-1, 1).
    /// </summary>
    private List<Vector2> Cast(Vector2 direction, Vector2? start = null) => _ray.GetLineData(start ?? Start, Vector2.Normalize(direction));

    [Fact]
    public void A_straight_shot_past_the_balls_ends_on_the_top_edge()
    {
        _board.Load("R");
        Path([Start, new(0f, 0f)], Cast(new Vector2(0, 1)));
    }

    [Fact]
    public void A_reflected_ray_meets_the_other_wall_or_the_top_but_never_the_same_wall()
    {
        _board.Load("R");
        // At 45 degrees the centre moves 5 left and 5 up to (-5, -3). Reflected, it climbs the
        // remaining 3 to the top edge, moving 3 right to x = -2.
        Path([Start, new(-5f, -3f), new(-2f, 0f)], Cast(new Vector2(-1, 1)));
    }

    [Fact]
    public void On_a_rotating_board_a_miss_reflects_at_the_top_and_ends_below_the_start()
    {
        _board.Load("R");
        _ray.BounceAtTop = true;
        // With BounceAtTop set the path turns back at y = 0 and ends at -8.5, one radius below the
        // start at -8.
        Path([Start, new(0f, 0f), new(0f, -8.5f)], Cast(new Vector2(0, 1)));
    }

    [Fact]
    public void A_ray_that_never_ends_stops_at_eleven_points_with_a_warning()
    {
        _board.Load("R");
        // Between walls 2 apart the centre has 1 unit of travel and rises 0.01 per crossing.
        // Climbing 8 units would take about 800 reflections, so the limit on points ends the path.
        _walls.targetWidth = 2f;
        var line = Cast(new Vector2(1f, 0.01f));
        Assert.Equal(11, line.Count);
        Assert.Equal(1, _board.Host.Log.Count(LogLevel.Warning, "Result Too Long!"));
    }

    [Fact]
    public void The_nearest_ball_stops_the_ray_and_transparent_balls_are_passed_through()
    {
        // Straight above the start: a constant (transparent) ball in row 4 and a red ball in row 2.
        _board.Load("\n\n..........R\n\n..........C", "ballCount: 20\nlegend: C = Constant");
        var line = Cast(new Vector2(0, 1));
        // Rows are sqrt(3)/2 apart, so row 2 lies at y = -1.73. The path stops one radius from
        // that ball's centre, at about -2.23, after passing the constant ball in row 4.
        var contactY = -2f * MathF.Sqrt(3f) / 2f - Radius;
        Path([Start, new(0f, contactY)], line);
    }

    [Fact]
    public void A_contact_whose_cell_is_taken_is_pulled_back_by_one_radius_at_a_time()
    {
        // The ball sits at (0.5, -0.87); a shot up x = 0.1 touches it at y = -1.17, inside its own cell.
        _board.Load("\n           R");
        var start = new Vector2(0.1f, -8f);
        // The shot passes 0.4 beside the ball's centre, so contact is sqrt(0.5² - 0.4²) = 0.3
        // below it.
        var contactY = -MathF.Sqrt(3f) / 2f - 0.3f;
        var line = Cast(new Vector2(0, 1), start);

        Path([start, new(0.1f, contactY - Radius)], line);
        // Rounds the path's end to a cell as a landing would, then goes through local space to the
        // grid and checks that the cell is free.
        var cell = _board.Level.RoundWorldPosition(new Vector3(line[^1], 0f));
        var local = _board.Board.storeTransform!.InverseTransformPoint(cell);
        Assert.Null(_board.Board.GetBall(_board.Level.LocalPositionToGridPosition(local)));
    }

    [Fact]
    public void The_pull_back_crosses_a_bend_when_the_contact_is_close_behind_it()
    {
        // A ball in the leftmost cell of row 3 is touched just after the bounce off the left wall.
        _board.Load("\n\n\n R");
        var bend = new Vector2(-5f, -3f);
        var line = Cast(new Vector2(-1, 1));

        // Two points mean that the bend was removed from the path, because the pull-back went past
        // it.
        Assert.Equal(2, line.Count);
        var end = line[^1];
        // The first segment runs from (0, -8) to (-5, -3), where x + y = -8 throughout.
        Assert.True(MathF.Abs(end.X + end.Y + 8f) < 1e-3f, $"{end} should lie on the first segment");
        // Part of the one-radius step is spent behind the bend, so what is left on the first
        // segment is shorter than a radius, but not zero.
        Assert.InRange(Vector2.Distance(end, bend), 0.01f, Radius);
        var cell = _board.Level.RoundWorldPosition(new Vector3(end, 0f));
        var local = _board.Board.storeTransform!.InverseTransformPoint(cell);
        Assert.Null(_board.Board.GetBall(_board.Level.LocalPositionToGridPosition(local)));
    }

    [Fact]
    public void The_visible_part_has_the_configured_number_of_segments()
    {
        List<Vector2> line = [Start, new(-5f, -3f), new(-2f, 0f), new(0f, 1f)];
        // One segment means two points. A count above the three segments present returns them all,
        // in a new list that callers can change without touching the path.
        _ray.visibleEdgesCount = 1;
        Assert.Equal([Start, new(-5f, -3f)], _ray.GetVisibleRay(line));
        _ray.visibleEdgesCount = 5;
        Assert.Equal(line, _ray.GetVisibleRay(line));
        Assert.NotSame(line, _ray.GetVisibleRay(line));
    }

    [Fact]
    public void The_cache_of_castable_balls_is_dropped_when_the_board_changes()
    {
        _board.Load("..........R");
        // This first read fills the cache; the second count would stay at 1 if loading a board did
        // not drop it.
        Assert.Single(_ray.BallCanBeCast);
        _board.Load("..........R.R");
        Assert.Equal(2, _ray.BallCanBeCast.Count);
    }

    /// <summary>
    /// Floats are 8 apart near 1e8, so adding a ball's radius there changes nothing and a loop
    /// moving by small steps would stand still. At 1e6 the spacing is 0.0625, where steps still
    /// work but are coarse.
    /// </summary>
    [Theory]
    [InlineData(1e6f)]
    [InlineData(1e8f)]
    [InlineData(1e12f)]
    public async Task A_board_far_from_the_origin_gives_a_trajectory_in_bounded_steps(float y)
    {
        _board.Load("R R R R R R R R R R R");
        _board.Board.Transform.LocalPosition = new Vector3(-5f, y, 0f);
        var start = new Vector2(0f, y - 8f);

        // Runs on another thread against a 20 second delay, so an endless loop shows up as a
        // failure and does not hang the test run.
        var cast = Task.Run(() => _ray.GetLineData(start, new Vector2(0f, 1f)));
        var finished = await Task.WhenAny(cast, Task.Delay(TimeSpan.FromSeconds(20)));

        Assert.Same(cast, finished);
        var line = await cast;
        Assert.Equal(start, line[0]);
        Assert.True(line.Count <= 2);
    }

    /// <summary>
    /// Zero spacing never advances along the line, and 1e9 units at 0.45 would need over two
    /// billion dots. Both must still return.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.45f, 1e9f)]
    public async Task A_dot_row_ends_whatever_its_spacing_and_length(float space, float length)
    {
        var dots = _board.Host.CreateObject("Dots").AddComponent<DotStoreView>();
        dots.space = space;

        var show = Task.Run(() => dots.Show(_board.Type("Red"), [Vector2.Zero, new Vector2(0f, length)]));

        Assert.Same(show, await Task.WhenAny(show, Task.Delay(TimeSpan.FromSeconds(20))));
    }
}
