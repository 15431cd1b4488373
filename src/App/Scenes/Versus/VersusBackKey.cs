using Engine;
using Packs.Popup;

namespace App.Scenes.Versus;

/// <summary>
/// Escape (or a pad's B) in the versus scene: during a match it asks whether to leave, and a second press
/// keeps playing; on the result it goes to the menu, and on the menu back to the map.
/// </summary>
public sealed class VersusBackKey : Component
{
    public VersusMatchRunner? runner;
    public Popup? leave;
    public Popup? result;
    public Popup? menu;

    /// <summary>Where the result and the menu go back to.</summary>
    public readonly SceneEvent onBackFromResult = new();
    public readonly SceneEvent onBackFromMenu = new();

    protected override void Update()
    {
        var input = Host.Input;
        if (!input.WasKeyPressed(Key.Escape) && !input.WasButtonPressed(GamepadButton.B))
        {
            return;
        }

        if (leave is { Showing: true })
        {
            leave.Close();
        }
        else if (result is { Showing: true })
        {
            onBackFromResult.Invoke();
        }
        else if (menu is { Showing: true })
        {
            onBackFromMenu.Invoke();
        }
        else if (runner?.Match is { IsOver: false })
        {
            leave?.Open();
        }
    }
}
