using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>A level component told whenever the launcher's next ball changes (none when it is empty).</summary>
public interface IBallReadyChangedListener
{
    void TriggerBallReadyChanged(BallStoreView ballStoreView, BallTypeId? ballTypeId);
}
