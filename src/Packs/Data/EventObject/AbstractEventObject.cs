namespace Packs.EventObject;

/// <summary>An in-memory value; every write announces itself, also when nothing changed.</summary>
public abstract class AbstractEventObject<T>(string name) : BaseEventObject(name)
{
    private T _value = default!;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            TriggerOnValueChanged();
        }
    }
}
