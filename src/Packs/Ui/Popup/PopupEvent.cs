using Engine;

namespace Packs.Popup;

/// <summary>Lets components outside the manager's scene open and close popups by template.</summary>
public sealed class PopupEvent(string name, Log log) : SharedAssetObject(name)
{
    /// <summary>The manager that serves this channel: the one that initialized last with it.</summary>
    public PopupManager? PopupManager { get; set; }

    public event Action<SceneObject>? OnCallShowPopup;

    public void ShowPopup(SceneObject popupTemplate) => OnCallShowPopup?.Invoke(popupTemplate);

    public void ClosePopup(SceneObject popupTemplate)
    {
        if (PopupManager is null)
        {
            log.Error($"Cannot close popup {popupTemplate?.Name}: no popup manager serves {Name}.");
            return;
        }

        PopupManager.GetPopup(popupTemplate!)?.Close();
    }
}
