using GameComponents.BallTypes;

namespace GameComponents.Levels.Checking;

/// <summary>The special a ball type stands for; none for colours, two-tone balls and targets. Snow's layers and the colour mosses count as one.</summary>
public static class SpecialFamily
{
    public static string? Of(string id) => id switch
    {
        BallTypeNames.Red or BallTypeNames.Orange or BallTypeNames.Yellow or BallTypeNames.Green or BallTypeNames.Blue or BallTypeNames.Purple => null,
        BallTypeNames.RedBlue or BallTypeNames.GreenYellow or BallTypeNames.OrangePurple or BallTypeNames.Target => null,
        BallTypeNames.Snow1 or BallTypeNames.Snow2 or BallTypeNames.Snow3 => "Snow",
        _ when id.StartsWith(BallTypeNames.ColorMossPrefix, StringComparison.Ordinal) => BallTypeNames.ColorMossPrefix,
        _ => id,
    };
}
