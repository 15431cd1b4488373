using Engine;

namespace Packs.Popup;

/// <summary>
/// Owns the popups that are its children: finds them by type or by template, makes a popup from a
/// template the first time one is asked for, and tells listeners when a popup opens or closes.
/// </summary>
public sealed class PopupManager : Component
{
    [MayBeEmpty]
    public Popup? defaultPopup;
    public PopupEvent? popupEvent;

    private readonly List<Popup> _listPopup = [];
    private bool _init;

    public event Action? OnPopupShowChanged;

    /// <summary>The managed popups that are showing, in list order.</summary>
    public List<Popup> GetShowingPopup => [.. _listPopup.Where(popup => popup.Showing)];

    public void Init()
    {
        if (_init)
        {
            return;
        }

        _init = true;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<Popup>() is not { } popup)
            {
                continue;
            }

            _listPopup.Add(popup);
            popup.Init();
            popup.EventOnClose += RaiseShowChanged;
            popup.EventOnOpen += RaiseShowChanged;
        }

        foreach (var popup in _listPopup.ToArray())
        {
            popup.Close();
        }

        defaultPopup?.Open();
        if (popupEvent is not null)
        {
            popupEvent.PopupManager = this;
            popupEvent.OnCallShowPopup += OpenFromTemplate;
        }
    }

    /// <summary>The first managed popup that is a <typeparamref name="T"/>.</summary>
    public T? GetPopup<T>()
        where T : Popup
    {
        Init();
        foreach (var popup in _listPopup)
        {
            if (popup is T found)
            {
                return found;
            }
        }

        Host.Log.Error("Cannot Find Popup" + typeof(T).Name, this);
        return null;
    }

    /// <summary>The managed popup named as the template; otherwise a new one made from it, kept for later lookups.</summary>
    public Popup? GetPopup(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Init();
        foreach (var popup in _listPopup)
        {
            if (string.Equals(popup.SceneObject.Name, template.Name, StringComparison.Ordinal))
            {
                return popup;
            }
        }

        if (template.GetComponent<Popup>() is null)
        {
            return null;
        }

        var copy = Host.Instantiate(template, Transform);
        copy.Name = template.Name;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        var made = copy.GetComponent<Popup>()!;
        made.Init();
        made.Close();
        _listPopup.Add(made);
        return made;
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (popupEvent is not null)
        {
            popupEvent.OnCallShowPopup -= OpenFromTemplate;
        }
    }

    private void OpenFromTemplate(SceneObject template) => GetPopup(template)?.Open();

    private void RaiseShowChanged() => OnPopupShowChanged?.Invoke();
}
