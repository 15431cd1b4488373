using GameComponents.BallTypes;

namespace GameComponents.GameView.BallProcesses;

/// <summary>What a layered ice ball becomes when a ball of <see cref="ballExploded"/> bursts next to it.</summary>
public sealed class PlaceData
{
    public BallTypeId? ballExploded;
    public BallTypeId? ballWillBePlace;
}
