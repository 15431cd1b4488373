using Engine;
using Packs.Popup;

namespace App.Scenes.Map;

/// <summary>N makes a level, L opens "My levels" and D the daily challenge, while no popup is open over the map.</summary>
public sealed class MapDockKeys : Component
{
    public MapDock? dock;
    public PopupEvent? popupEvent;

    protected override void Update()
    {
        if (dock is null || popupEvent?.PopupManager is { GetShowingPopup.Count: > 0 })
        {
            return;
        }

        var input = Host.Input;
        var pressed = input.WasKeyPressed(Key.N) ? dock.Make : input.WasKeyPressed(Key.L) ? dock.Mine : input.WasKeyPressed(Key.D) ? dock.Daily : null;
        pressed?.Press();
    }
}
