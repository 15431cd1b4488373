namespace GameComponents.BallTypes;

/// <summary>The type also counts as the named type (multi-colour balls carry several).</summary>
public sealed class SubTypeAttribute : BallTypeAttribute
{
    public BallTypeId? ballType;

    public BallTypeId? BallTypeId => ballType;
}
