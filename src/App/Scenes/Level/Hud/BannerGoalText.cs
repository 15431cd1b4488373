/*
 * Turns a target count that arrives as text into the banner's goal line, with the key picked by
 * LevelGoal.Key.
 */
using System.Globalization;
using Engine;
using GameComponents.GameView.Status;
using Packs.UiKitPack;

namespace App.Scenes.Level.Hud;

/// <summary>Words the banner's goal from the number of targets the level needs.</summary>
public sealed class BannerGoalText : Component
{
    public KitLabel? text;
    public GameStatusHelper? status;

    public void ShowTargetCount(string count)
    {
        if (text is null)
        {
            return;
        }

        if (!int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var targets))
        {
            Host.Log.Error($"The banner was given '{count}' as its target count; it asks to clear the board instead.", this);
            targets = 0;
        }

        // Without a status the level counts as no star level, and unreadable text arrives here as
        // 0 targets.
        text.Show(LevelGoal.Key(targets, status?.IsStarLevel == true), targets);
    }
}
