/*
 * Checks that, once the ball store has been turned, TriggerWhenMapRotate marks for destruction
 * exactly those of five balls in a row that lie outside the wall width.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using GameComponents.GameView.RayCast;
using GameComponents.GameView.Shooting;

namespace Game.Tests.Play.Shooting;

public sealed class DestroyBallWhenCollideTheWallTests
{
    [Theory]
    [InlineData(4f, new[] { 0, 1, 2, 3 })]
    [InlineData(-0.5f, new[] { 4 })]
    [InlineData(2f, new int[0])]
    public void After_a_turn_exactly_the_balls_beyond_the_walls_are_destroyed(float pivotX, int[] beyond)
    {
        using var board = new EffectBoard();
        board.Load("R G B Y P");
        var walls = board.Host.CreateObject("Walls");
        var wallView = walls.AddComponent<WallView>();
        wallView.targetWidth = 9f;
        var destroyer = walls.AddComponent<DestroyBallWhenCollideTheWall>();
        destroyer.wallView = wallView;
        destroyer.ballStoreView = board.Store;
        destroyer.ballDestroyEffect = board.Destroy;
        var balls = Enumerable.Range(0, 5).Select(x => board.Board.BallAt(x, 0)).ToArray();

        // A half turn about pivotX sends x to 2 * pivotX - x. The cases fit balls at 0 to 4 and
        // walls at -4.5 and 4.5: pivot 4 gives 8, 7, 6, 5 and 4, so ball 4 alone stays inside.
        board.Store.storeTransform!.RotateAround(new Vector3(pivotX, 0f, 0f), 180f);
        destroyer.TriggerWhenMapRotate();

        var doomed = Enumerable.Range(0, 5).Where(x => board.Destroy.CheckBallWillBeDestroy(balls[x])).ToArray();
        Assert.Equal(beyond, doomed);
    }
}
