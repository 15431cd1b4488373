using Engine;
using Packs.Popup;

namespace App.Scenes.Map;

/// <summary>F1 shows the keys over the map while no other popup is open, and hides them again, as it does in a level.</summary>
public sealed class MapHelpKey : Component
{
    public PopupEvent? popupEvent;
    public Popup? help;

    protected override void Update()
    {
        if (help is null || !Host.Input.WasKeyPressed(Key.F1))
        {
            return;
        }

        if (help.Showing)
        {
            Host.Input.ConsumeKey(Key.F1);
            help.Close();
        }
        else if (popupEvent?.PopupManager is not { GetShowingPopup.Count: > 0 })
        {
            Host.Input.ConsumeKey(Key.F1);
            help.Open();
        }
    }
}
