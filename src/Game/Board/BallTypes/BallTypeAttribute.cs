namespace GameComponents.BallTypes;

/// <summary>A property of a ball type; the rules ask whether a type carries one of a given class.</summary>
public abstract class BallTypeAttribute
{
}
