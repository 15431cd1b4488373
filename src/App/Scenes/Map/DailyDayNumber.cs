using System.Globalization;
using Engine;
using GameComponents.Daily;

namespace App.Scenes.Map;

/// <summary>The day of the month (UTC) on the daily challenge's calendar, turning over at midnight.</summary>
public sealed class DailyDayNumber : Component
{
    public UiText? label;

    private DateOnly _shown;

    protected override void Update()
    {
        var today = DailyDate.Today(Host.WallClock);
        if (today != _shown && label is not null)
        {
            _shown = today;
            label.Text = today.Day.ToString(CultureInfo.InvariantCulture);
        }
    }
}
