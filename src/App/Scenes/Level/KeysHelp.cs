using Engine;

namespace App.Scenes.Level;

/// <summary>F1 shows and hides the panel that lists the keys and the gamepad's buttons.</summary>
public sealed class KeysHelp : Component
{
    public SceneObject? panel;

    public bool Showing => panel?.ActiveSelf ?? false;

    public void Toggle() => panel?.SetActive(!Showing);

    protected override void Update()
    {
        if (Host.Input.WasKeyPressed(Key.F1))
        {
            Toggle();
        }
    }
}
