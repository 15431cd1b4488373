/*
 * Checks ConnectedGroups.Split, which divides a list of balls into linked groups, in two ways. On
 * random boards its result must equal, group by group and in the same order, the slow method in
 * ReferenceGroups, which asks the board for one linked group at a time. On a pile of some twenty
 * thousand balls in one cell it must still return, with a fixed order of groups.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.BallStore;

public sealed class ConnectedGroupsTests
{
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 120)]
    [InlineData(4, 200)]
    public void Groups_are_those_of_taking_the_first_balls_component_again_and_again(int seed, int count)
    {
        using var board = new TestBoard();
        board.Load("R");
        var random = new Random(seed);
        string[] types = ["Red", "Blue", "Star", "Alien"];
        for (var i = 0; i < count; i++)
        {
            // Next leaves out its upper bound, so x runs 0 to 7 and y 0 to -7. That is 64 cells,
            // so the 120 and 200 cases must put several balls on one cell.
            var cell = new GridPosition(random.Next(0, 8), -random.Next(0, 8));
            var world = board.Board.storeTransform!.TransformPoint(board.Level.GridPositionToLocalPosition(cell));
            board.Board.PlaceSilence(board.Type(types[random.Next(types.Length)]), world);
        }

        var balls = board.Board.Balls;
        var groups = new ConnectedGroups();
        // Splitting half the balls first on the same instance would expose state carried over into
        // the second call.
        groups.Split(board.Level, balls[..(balls.Length / 2)]);

        Assert.Equal(ReferenceGroups(board.Board, balls), groups.Split(board.Level, balls));
    }

    [Fact]
    public void Thousands_of_balls_on_one_cell_split_one_by_one_from_the_last()
    {
        using var board = new TestBoard();
        board.Load("R");
        for (var i = 0; i < 20_000; i++)
        {
            board.Board.PlaceSilence(board.Type("Red"), board.Board.storeTransform!.TransformPoint(Vector3.Zero));
        }

        var balls = board.Board.Balls;
        var groups = new ConnectedGroups().Split(board.Level, balls);

        Assert.Equal(balls.Length, groups.Count);
        Assert.Same(balls[^1], Assert.Single(groups[0]));
        Assert.Same(balls[0], Assert.Single(groups[^1]));
    }

    private static List<List<GameComponents.GameView.BallStore.BallView>> ReferenceGroups(BallStoreView board, IReadOnlyList<GameComponents.GameView.BallStore.BallView> balls)
    {
        var groups = new List<List<GameComponents.GameView.BallStore.BallView>>();
        var working = balls.ToList();
        while (working.Count > 0)
        {
            var group = board.GetLinkedBall(working[0], working);
            groups.Add(group);
            // The loop ends because every pass shrinks the working list; a group with no member in
            // it would repeat forever.
            working.RemoveAll(group.Contains);
        }

        return groups;
    }
}
