using Engine;
using Packs.DataManager;

namespace Packs.SwitchView;

/// <summary>An on/off button over a boolean variable: shows one of two objects and flips the value on click.</summary>
public sealed class SwitchView : Component, IPointerClickHandler
{
    public SavedDataBoolObject? boolObject;
    public SceneObject? onView;
    public SceneObject? offView;

    /// <summary>Whether the button on this object takes clicks; an object without a button always does.</summary>
    public bool IsInteractable => GetComponent<UiButton>() is not { Interactable: false };

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            boolObject?.InvertValue();
        }
    }

    protected override void OnEnable()
    {
        if (boolObject is not null)
        {
            boolObject.OnDataChanged += UpdateView;
            UpdateView(boolObject.Value);
        }
    }

    protected override void OnDisable()
    {
        if (boolObject is not null)
        {
            boolObject.OnDataChanged -= UpdateView;
        }
    }

    private void UpdateView(bool isOn)
    {
        onView?.SetActive(isOn);
        offView?.SetActive(!isOn);
    }
}
