using GameComponents.BallTypes;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// The letters a text grid may use without declaring them: one for every ball type the game has.
/// A legend line can add more, and one letter can stand for several types stacked in one cell
/// ("k = Constant+Red", "s = Star+Blue": a star hidden under a blue ball).
/// </summary>
public static class LevelTextLegend
{
    public const char StackSeparator = '+';

    public static IReadOnlyDictionary<char, string[]> Defaults { get; } = new Dictionary<char, string[]>
    {
        ['R'] = [BallTypeNames.Red],
        ['O'] = [BallTypeNames.Orange],
        ['Y'] = [BallTypeNames.Yellow],
        ['G'] = [BallTypeNames.Green],
        ['B'] = [BallTypeNames.Blue],
        ['P'] = [BallTypeNames.Purple],
        ['x'] = [BallTypeNames.RedBlue],
        ['z'] = [BallTypeNames.GreenYellow],
        ['q'] = [BallTypeNames.OrangePurple],
        ['T'] = [BallTypeNames.Target],
        ['S'] = [BallTypeNames.Source],
        ['K'] = [BallTypeNames.Constant],
        ['+'] = [BallTypeNames.BallCountPlus3],
        ['r'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Red],
        ['o'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Orange],
        ['y'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Yellow],
        ['g'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Green],
        ['b'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Blue],
        ['p'] = [BallTypeNames.ColorMossPrefix + BallTypeNames.Purple],
        ['*'] = [BallTypeNames.Bomb],
        ['?'] = [BallTypeNames.Hidden],
        ['i'] = [BallTypeNames.Ice],
        ['I'] = [BallTypeNames.LayeredIce],
        ['s'] = [BallTypeNames.Star],
        ['M'] = [BallTypeNames.Mace],
        ['m'] = [BallTypeNames.Moss],
        ['^'] = [BallTypeNames.Rocket],
        ['@'] = [BallTypeNames.Meteorite],
        ['c'] = [BallTypeNames.ColorBomb],
        ['f'] = [BallTypeNames.Fairy],
        ['C'] = [BallTypeNames.Cloud],
        ['A'] = [BallTypeNames.Alien],
        ['H'] = [BallTypeNames.DarkHole],
        ['='] = [BallTypeNames.Iron],
        ['1'] = [BallTypeNames.Snow1],
        ['2'] = [BallTypeNames.Snow2],
        ['3'] = [BallTypeNames.Snow3],
    };

    /// <summary>"x = RedBlue" or "k = Constant+Red"; false when the line is not of that form.</summary>
    public static bool TryRead(string value, Dictionary<char, string[]> legend)
    {
        var parts = value.Split('=', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || parts[0].Length != 1 || parts[0][0] is ' ' or '.')
        {
            return false;
        }

        var ids = parts[1].Split(StackSeparator, StringSplitOptions.TrimEntries);
        if (Array.Exists(ids, id => id.Length == 0))
        {
            return false;
        }

        legend[parts[0][0]] = ids;
        return true;
    }
}
