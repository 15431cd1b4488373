/*
 * Forwards pointer and disable events to each template element in array order, passing itself
 * along so that an element shared by many buttons knows which one is meant. Interactable gives
 * elements the state of the button on the same object, which is looked up once on first use.
 */
using Engine;

namespace Packs.ButtonTemplate;

/// <summary>On an interface button: hands its pointer events to the shared template elements, in order.</summary>
public class ButtonTemplateHelper : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ButtonTemplateElement[] elements = [];

    private UiButton? _selectable;
    /// <summary>
    /// Kept apart from _selectable because null is a valid result: without this flag an object with
    /// no UiButton would be searched on each access.
    /// </summary>
    private bool _lookedUp;

    public UiButton? Selectable
    {
        get
        {
            if (!_lookedUp)
            {
                _selectable = GetComponent<UiButton>();
                _lookedUp = true;
            }

            return _selectable;
        }
    }

    public bool Interactable
    {
        // Without a UiButton the helper counts as interactable, and the setter does nothing.
        get => Selectable?.Interactable ?? true;
        set
        {
            if (Selectable is { } selectable)
            {
                selectable.Interactable = value;
            }
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // Forwarded whether or not the button is interactable; each element decides for itself.
        foreach (var element in elements)
        {
            element.OnPointerDown(this);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        foreach (var element in elements)
        {
            element.OnPointerUp(this);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        foreach (var element in elements)
        {
            element.OnPointerClick(this);
        }
    }

    public void TriggerOnPointDown()
    {
    }

    public void TriggerOnPointUp()
    {
    }

    public void TriggerOnPointClick()
    {
    }

    protected override void OnDisable()
    {
        foreach (var element in elements)
        {
            element.OnViewDisable(this);
        }
    }
}
