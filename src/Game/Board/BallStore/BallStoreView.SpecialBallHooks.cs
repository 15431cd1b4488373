namespace GameComponents.GameView.BallStore;

/// <summary>
/// The places in the placement sequence and in removal where special balls act. Plain balls do
/// nothing here; the special behaviours fill these in.
/// </summary>
public partial class BallStoreView
{
    public BallStoreVibrateAnim? ballStoreVibrateAnim;

    protected virtual void PlayShockWave(GridPosition gridPosition) => ballStoreVibrateAnim?.TryPlayAnimVibrate(gridPosition);
}
