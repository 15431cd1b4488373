namespace GameComponents.BallTypes;

/// <summary>A plain colour: the launcher may load it and the board counts it as a colour.</summary>
public sealed class CanBeShootAttribute : BallTypeAttribute
{
}
