using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// A button of the kit: it shows its normal, hover, pressed or disabled picture, a ring while it has
/// the keyboard focus, and can be pressed by the pointer or, when focused, by the keyboard.
/// </summary>
public sealed class KitButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How long a keyboard press shows the pressed picture.</summary>
    public const float KeyPressShowTime = 0.12f;

    public UiButton? button;
    public UiImage? image;

    /// <summary>Empty on a button that is drawn by its picture alone, as the label below.</summary>
    [MayBeEmpty]
    public UiImage? focusRing;

    [MayBeEmpty]
    public KitLabel? label;

    public ButtonLooks? looks;
    public Color labelColor = Color.White;
    public Color disabledLabelColor = Color.White;

    private bool _pointerDown;
    private float _keyPressShownUntil = float.NegativeInfinity;

    public bool Interactable
    {
        get => button?.Interactable ?? false;
        set
        {
            button?.Interactable = value;
            Refresh();
        }
    }

    public bool Focused { get; private set; }

    public ButtonState State
    {
        get
        {
            if (!Interactable)
            {
                return ButtonState.Disabled;
            }

            if (_pointerDown || Host.Time.Time < _keyPressShownUntil)
            {
                return ButtonState.Pressed;
            }

            return IsHovered() ? ButtonState.Hover : ButtonState.Normal;
        }
    }

    public void SetFocused(bool focused)
    {
        Focused = focused;
        Refresh();
    }

    /// <summary>The keyboard's press: clicks the button when it can be clicked.</summary>
    public void Press()
    {
        if (!Interactable || button is null)
        {
            return;
        }

        _keyPressShownUntil = Host.Time.Time + KeyPressShowTime;
        Refresh();
        button.OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData) => _pointerDown = Interactable;

    public void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        _pointerDown = false;
        _keyPressShownUntil = float.NegativeInfinity;
    }

    protected override void Update() => Refresh();

    private bool IsHovered()
    {
        for (var hit = Host.Ui.HitTest(KitInput.PointerPosition(Host.Input))?.Transform; hit is not null; hit = hit.Parent)
        {
            if (hit == Transform)
            {
                return true;
            }
        }

        return false;
    }

    private void Refresh()
    {
        var state = State;
        if (image is not null && looks is not null)
        {
            image.Sprite = looks.For(state);
        }

        if (focusRing is not null)
        {
            focusRing.Enabled = Focused && state != ButtonState.Disabled;
        }

        if (label?.label is { } text)
        {
            text.Color = state == ButtonState.Disabled ? disabledLabelColor : labelColor;
        }
    }
}
