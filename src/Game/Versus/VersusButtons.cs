namespace GameComponents.Versus;

/// <summary>The buttons of a versus input that act once, in the frame they went down.</summary>
[Flags]
public enum VersusButtons : byte
{
    None = 0,
    Shoot = 1,
    Swap = 2,
}
