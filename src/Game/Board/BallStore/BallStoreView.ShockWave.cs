namespace GameComponents.GameView.BallStore;

/// <summary>The shock wave that runs through the board from where a ball settles.</summary>
public partial class BallStoreView
{
    public BallStoreVibrateAnim? ballStoreVibrateAnim;

    protected virtual void PlayShockWave(GridPosition gridPosition) => ballStoreVibrateAnim?.TryPlayAnimVibrate(gridPosition);
}
