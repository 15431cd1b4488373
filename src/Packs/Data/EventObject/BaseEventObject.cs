using Engine;

namespace Packs.EventObject;

/// <summary>A shared value that announces each change to code and to callbacks bound in the scene.</summary>
public abstract class BaseEventObject(string name) : SharedAssetObject(name)
{
    public readonly SceneEvent onValueChangedEvent = new();

    public event Action? OnValueChanged;

    protected void TriggerOnValueChanged()
    {
        onValueChangedEvent.Invoke();
        OnValueChanged?.Invoke();
    }
}
