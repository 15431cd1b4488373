using Packs.Localization;

namespace App.Texts;

/// <summary>How a level played from outside the journey went, in words: won with its stars and score, or not this time.</summary>
public static class OutcomeText
{
    public static string Of(TextTable texts, bool won, int stars, int score)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return won ? texts.Format(TextKeys.OutsideWon, stars, score) : texts.Get(TextKeys.OutsideLost);
    }
}
