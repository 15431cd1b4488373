namespace GameComponents.BallTypes;

/// <summary>Explodes when a ball is placed at or next to one of its cells.</summary>
public sealed class ExplodeWhenPlaceNeighborAttribute : BallTypeAttribute
{
}
