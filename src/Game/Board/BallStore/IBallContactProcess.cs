namespace GameComponents.GameView.BallStore;

/// <summary>A ball that takes the placed ball on contact instead of the match (the mace).</summary>
public interface IBallContactProcess
{
    /// <summary>Takes the ball placed in the cell; true when the match is not looked for.</summary>
    bool TriggerOnContact(GridPosition gridPosition);

    /// <summary>What <see cref="TriggerOnContact"/> would take, without changing the board; true when it would act.</summary>
    bool PreviewContact(GridPosition gridPosition, List<BallView> popping);
}
