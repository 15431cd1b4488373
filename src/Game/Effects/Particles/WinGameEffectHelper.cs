using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Relays the win to whatever celebrates it.</summary>
public class WinGameEffectHelper : Component
{
    public SceneEvent onTriggerWin = new();

    public void TriggerWin() => onTriggerWin.Invoke();
}
