using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace App.Texts;

/// <summary>
/// The hint of everything a level may bring in, in the order they are said when one level brings
/// several: the first level that brings a thing says what it does, whatever its number.
/// </summary>
public static class LevelHints
{
    /// <summary>The keys of the hints of what <paramref name="level"/> holds, said or not before.</summary>
    public static IReadOnlyList<string> Brought(BallCatalog balls, BallLevel level)
    {
        ArgumentNullException.ThrowIfNull(balls);
        ArgumentNullException.ThrowIfNull(level);
        var held = new HashSet<BallTypeId>(ReferenceEqualityComparer.Instance);
        foreach (var ball in level.Balls)
        {
            if (ball.BallTypeId is { } type)
            {
                held.Add(type);
            }
        }

        var brought = new List<string>();
        foreach (var (key, types) in ByType(balls))
        {
            if (types.Any(type => type is not null && held.Contains(type)))
            {
                brought.Add(key);
            }
        }

        if (level.CanRotate)
        {
            brought.Add(TextKeys.HintTurning);
        }

        return brought;
    }

    /// <summary>Every hint a level may bring: those of the balls, and the turning board's.</summary>
    public static IEnumerable<string> Keys(BallCatalog balls) => ByType(balls).Select(hint => hint.Key).Append(TextKeys.HintTurning);

    private static (string Key, BallTypeId?[] Types)[] ByType(BallCatalog balls)
    {
        var special = balls.Special;
        return
        [
            (TextKeys.HintTarget, [balls.Target]),
            (TextKeys.HintTwoColour, [.. balls.MultiColors]),
            (TextKeys.HintHidden, [special.unknownBallType]),
            (TextKeys.HintGift, [balls.BallCountPlus]),
            (TextKeys.HintIce, [special.iceBall]),
            (TextKeys.HintStar, [special.starBall]),
            (TextKeys.HintLayeredIce, [special.iceBallDecrease]),
            (TextKeys.HintColourBomb, [special.colorBomb]),
            (TextKeys.HintIron, [special.ironBall]),
            (TextKeys.HintSnow, [.. special.snowBalls]),
            (TextKeys.HintBomb, [special.bombBallType]),
            (TextKeys.HintMace, [special.maceBall]),
            (TextKeys.HintMoss, [special.mossBall]),
            (TextKeys.HintIsland, [balls.Source]),
            (TextKeys.HintColourMoss, [.. balls.ColorMosses]),
            (TextKeys.HintRocket, [special.rocketBall]),
            (TextKeys.HintMeteorite, [special.meteoriteBall]),
            (TextKeys.HintFairy, [special.fairyBall]),
            (TextKeys.HintCloud, [special.cloudBall]),
            (TextKeys.HintGhost, [balls.Constant]),
            (TextKeys.HintAlien, [special.alienBall]),
            (TextKeys.HintDarkHole, [special.darkHole]),
        ];
    }
}
