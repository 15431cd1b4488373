using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>The colour-bomb process: fires when a ball of some colour settles next to a colour bomb.</summary>
public interface IBallColorBombProcess
{
    void TriggerExplode(GridPosition gridPosition, BallTypeId ballType);
}
