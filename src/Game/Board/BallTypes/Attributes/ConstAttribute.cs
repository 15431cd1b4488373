namespace GameComponents.BallTypes;

/// <summary>A constant ball: may share its cell, never drops and is never removed by the destroy effect.</summary>
public sealed class ConstAttribute : BallTypeAttribute
{
}
