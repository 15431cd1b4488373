namespace GameComponents.GameView.BallStore;

/// <summary>
/// The places in the placement sequence and in removal where special balls act. Plain balls do
/// nothing here; the special behaviours fill these in.
/// </summary>
public partial class BallStoreView
{
    public BallStoreVibrateAnim? ballStoreVibrateAnim;

    protected virtual void ProcessIronBallWhenPlacedBall()
    {
    }

    protected virtual void ProcessSnowBallsWhenPlacedBall(BallView ballPlaced)
    {
    }

    protected virtual void TryProcessBallCloudWhenPlaceBall()
    {
    }

    protected virtual void TryProcessBallAlienWhenPlaceBall()
    {
    }

    protected virtual void TryProcessMossBallWhenPlacedAndNothingToDestroy(GridPosition gridPosition)
    {
    }

    protected virtual void TryProcessDarkHoleBall(GridPosition gridPosition)
    {
    }

    /// <summary>True when a mace took the placed ball, which then skips matching.</summary>
    protected virtual bool TryProcessMaceBall(GridPosition gridPosition) => false;

    protected virtual void PlayShockWave(GridPosition gridPosition) => ballStoreVibrateAnim?.TryPlayAnimVibrate(gridPosition);

    protected virtual void TryProcessBomb(BallView removedBall)
    {
    }

    protected virtual void TryProcessRocket(BallView removedBall)
    {
    }

    protected virtual void TryProcessMeteorite(BallView removedBall)
    {
    }

    protected virtual void TryProcessFairy(BallView removedBall)
    {
    }

    protected virtual void TryProcessColorMossBall(BallView removedBall)
    {
    }

    protected virtual void TryProcessIronBallWhenRemovedBall(BallView removedBall)
    {
    }
}
