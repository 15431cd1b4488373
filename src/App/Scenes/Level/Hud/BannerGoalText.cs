/*
 * Turns the target count, which arrives as a string, into one of five wordings chosen by the
 * number and by whether the level is a star level.
 */
using System.Globalization;
using App.Texts;
using Engine;
using GameComponents.GameView.Status;
using Packs.Localization;

namespace App.Scenes.Level.Hud;

/// <summary>Words the banner's goal from the number of targets the level needs.</summary>
public sealed class BannerGoalText : Component
{
    public UiText? text;
    public TextTable? texts;
    public GameStatusHelper? status;

    public void ShowTargetCount(string count)
    {
        if (text is null || texts is null)
        {
            return;
        }

        if (!int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var targets))
        {
            Host.Log.Error($"The banner was given '{count}' as its target count; it asks to clear the board instead.", this);
            // Zero picks the clear-the-board wording below, so an unreadable count still gives the
            // banner a sentence.
            targets = 0;
        }

        // A missing status counts as a level without stars, which selects the friend wording.
        var stars = status?.IsStarLevel == true;
        text.Text = targets switch
        {
            <= 0 => texts.Get(TextKeys.BannerGoalClear),
            1 => texts.Get(stars ? TextKeys.BannerGoalOneStar : TextKeys.BannerGoalOneFriend),
            _ => texts.Format(stars ? TextKeys.BannerGoalStars : TextKeys.BannerGoalFriends, targets),
        };
    }
}
