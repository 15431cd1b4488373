namespace Engine;

/// <summary>Raises pointer down, pointer up and click; a click needs the button to be interactable.</summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public SceneEvent OnClick { get; } = new();

    public SceneEvent OnPressed { get; } = new();

    public SceneEvent OnReleased { get; } = new();

    /// <summary>Tint applied to the element's graphics while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnPressed.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnReleased.Invoke();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }
}
