using System.Globalization;

namespace Packs.EventDataObject;

/// <summary>A value shared for one run and announced on every write; never stored.</summary>
public abstract class AbstractEventData<T>(string name) : SharedAssetObject(name)
{
    public T defaultValue = default!;

    private T _value = default!;
    private bool _calledSetValue;

    public event Action? OnValueChanged;

    public T Value
    {
        get => _calledSetValue ? _value : defaultValue;
        set
        {
            _value = value;
            _calledSetValue = true;
            OnValueChanged?.Invoke();
        }
    }

    public virtual string GetValueString() => string.Format(CultureInfo.CurrentCulture, "{0}", Value);
}
