/*
 * Refreshes the label whenever the switch's data changes while the component is enabled; switchOn
 * must be set before enabling.
 */
using Engine;
using Packs.DataManager;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>A settings button's text follows its switch: "Music: On" or "Music: Off".</summary>
public sealed class SwitchLabel : Component
{
    public SavedDataBoolObject? switchOn;
    public KitLabel? label;

    protected override void OnEnable()
    {
        if (switchOn is not null)
        {
            switchOn.OnDataChanged += Show;
            // Catches up with a change made while disabled.
            Show(switchOn.Value);
        }
    }

    protected override void OnDisable()
    {
        if (switchOn is not null)
        {
            switchOn.OnDataChanged -= Show;
        }
    }

    /// <summary>
    /// The value is ignored, since the label's own function reads the switch again.
    /// </summary>
    private void Show(bool on) => label?.Refresh();
}
