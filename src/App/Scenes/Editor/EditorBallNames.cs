/*
 * Turns a ball type id into the text shown to the player: Of picks a text key from the id, calling
 * itself for what follows a colour moss prefix, and Snake builds the key when no case matches.
 */
using App.Texts;
using GameComponents.BallTypes;
using Packs.Localization;

namespace App.Scenes.Editor;

/// <summary>The player's name of a ball type in the current language: colour moss and snow name their colour and layers.</summary>
public static class EditorBallNames
{
    public static string Of(TextTable texts, string typeId)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(typeId);
        if (typeId.StartsWith(BallTypeNames.ColorMossPrefix, StringComparison.Ordinal))
        {
            return $"{texts.Get(TextKeys.EditorBallColorMoss)} ({Of(texts, typeId[BallTypeNames.ColorMossPrefix.Length..])})";
        }

        return typeId switch
        {
            BallTypeNames.Snow1 => texts.Format(TextKeys.EditorBallSnow, 1),
            BallTypeNames.Snow2 => texts.Format(TextKeys.EditorBallSnow, 2),
            BallTypeNames.Snow3 => texts.Format(TextKeys.EditorBallSnow, 3),
            _ => texts.Get("editor.ball." + Snake(typeId)),
        };
    }

    /// <summary>
    /// Puts an underscore before each capital except the first character and lowers everything, so
    /// "RedBall" would give "red_ball" and the key "editor.ball.red_ball".
    /// </summary>
    private static string Snake(string id) =>
        string.Concat(id.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
