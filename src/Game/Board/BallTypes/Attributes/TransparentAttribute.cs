namespace GameComponents.BallTypes;

/// <summary>Shots and the aim pass through it.</summary>
public sealed class TransparentAttribute : BallTypeAttribute
{
}
