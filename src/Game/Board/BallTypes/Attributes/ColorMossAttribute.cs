namespace GameComponents.BallTypes;

/// <summary>Leaves a ball of its first sub-type behind when removed.</summary>
public sealed class ColorMossAttribute : BallTypeAttribute
{
}
