using System.Globalization;
using Engine;
using GameComponents.GameView.Status;

namespace App.Scenes.Level.Hud;

/// <summary>Words the banner's goal from the number of targets the level needs.</summary>
public sealed class BannerGoalText : Component
{
    public const string ClearAll = "Pop all the bubbles!";

    public UiText? text;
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

        text.Text = targets switch
        {
            <= 0 => ClearAll,
            1 when status?.IsStarLevel == true => "Free 1 star!",
            1 => "Rescue 1 friend!",
            _ when status?.IsStarLevel == true => $"Free {count} stars!",
            _ => $"Rescue {count} friends!",
        };
    }
}
