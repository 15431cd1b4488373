namespace GameComponents.BallTypes;

/// <summary>Never re-coloured while it waits in the launcher.</summary>
public sealed class SkipFixAttribute : BallTypeAttribute
{
}
