namespace Packs.Toast;

/// <summary>The channel through which anything can raise a short self-hiding message.</summary>
public sealed class ToastEvent(string name) : SharedAssetObject(name)
{
    public event Action<string>? EventShowToast;

    public void InvokeEventShowToast(string message) => EventShowToast?.Invoke(message);
}
