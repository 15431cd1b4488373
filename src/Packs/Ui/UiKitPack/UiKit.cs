using System.Numerics;
using Engine;
using Packs.ButtonTemplate;
using Packs.Localization;

namespace Packs.UiKitPack;

/// <summary>
/// Builds interface elements in one look: canvases that keep their reference area on screen at any
/// window shape, panels, labels, buttons, a dim backdrop and windows that open and close.
/// Sizes and positions are in canvas units. Labels and buttons take the key of their text, so a
/// change of language redraws them; a value that is no text of the game (a number, a language's own
/// name) is given as it is.
/// </summary>
public sealed class UiKit(UiKitLook look, TextTable texts)
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public UiKitLook Look { get; } = look ?? throw new ArgumentNullException(nameof(look));

    /// <summary>Where the labels find their texts.</summary>
    public TextTable Texts { get; } = texts ?? throw new ArgumentNullException(nameof(texts));

    /// <summary>What every button built from now on shares: its press sound, its zoom.</summary>
    public ButtonTemplateElement[] ButtonElements { get; set; } = [];

    /// <summary>A canvas drawn at <paramref name="sortOrder"/> that scales with the window and never runs off an edge.</summary>
    public Canvas Canvas(SceneObject holder, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        holder.AddComponent<CanvasFitInside>().canvas = canvas;
        return canvas;
    }

    /// <summary>A plain rectangle placed by its centre relative to an anchor of its parent (the parent's centre unless given).</summary>
    public UiRect Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        var at = anchor ?? Centre;
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A child that covers its parent exactly, so a scale on it works about the parent's centre.</summary>
    public UiRect Cover(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A picture over the whole rectangle that lets the pointer through.</summary>
    public UiImage Image(UiRect rect, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A panel in the kit's picture, or in <paramref name="picture"/> when the place needs its own.</summary>
    public UiRect Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Sprite? picture = null)
    {
        var rect = Rect(parent, name, position, size, anchor);
        Image(rect, picture ?? Look.Panel);
        return rect;
    }

    /// <summary>A centred, outlined text on its own rectangle: the text of <paramref name="key"/> in the selected language.</summary>
    public KitLabel Label(UiRect rect, string key, float fontSize, Color? colour = null)
    {
        var label = Text(rect, fontSize, colour);
        label.Show(key);
        return label;
    }

    /// <summary>As <see cref="Label(UiRect, string, float, Color?)"/>, for a label whose key (or value) is given later, as the screen learns what to show.</summary>
    public KitLabel Label(UiRect rect, float fontSize, Color? colour = null) => Text(rect, fontSize, colour);

    /// <summary>As <see cref="Label(UiRect, string, float, Color?)"/>, showing a value that reads the same in every language.</summary>
    public KitLabel Value(UiRect rect, string value, float fontSize, Color? colour = null)
    {
        var label = Text(rect, fontSize, colour);
        label.ShowValue(value);
        return label;
    }

    /// <summary>A button showing the text of <paramref name="key"/>; hover, pressed, disabled and focused looks come with it.</summary>
    public KitButton Button(SceneObject parent, string name, Vector2 position, Vector2 size, string key, float fontSize)
    {
        var button = ValueButton(parent, name, position, size, fontSize);
        button.label!.Show(key);
        return button;
    }

    /// <summary>As <see cref="Button"/>, for a button whose label is a value that reads the same in every language.</summary>
    public KitButton ValueButton(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var rect = Rect(parent, name, position, size);
        var holder = rect.SceneObject;
        var ringRect = Rect(holder, "Focus", Vector2.Zero, size + new Vector2(2f * Look.FocusRingMargin));
        var ring = Image(ringRect, Look.FocusRing);
        var labelRect = Cover(holder, "Label");
        labelRect.SizeDelta = -2f * Vector2.Min(Look.ButtonTextInset, size * Look.MaxButtonTextInsetShare);
        var label = Text(labelRect, fontSize, null);
        var button = Pressable(holder, Look.Button);
        button.focusRing = ring;
        button.label = label;
        button.labelColor = Look.LabelColor;
        button.disabledLabelColor = Look.DisabledLabelColor;
        button.SetFocused(false);
        return button;
    }

    /// <summary>
    /// A button drawn wholly by its own <paramref name="looks"/>, with no text and no focus ring, placed by
    /// its centre relative to <paramref name="anchor"/> of its parent; it shares the kit's press sound and zoom.
    /// </summary>
    public KitButton IconButton(SceneObject parent, string name, Vector2 position, Vector2 size, ButtonLooks looks, Vector2 anchor)
    {
        var button = Pressable(Rect(parent, name, position, size, anchor).SceneObject, looks);
        button.SetFocused(false);
        return button;
    }

    private KitLabel Text(UiRect rect, float fontSize, Color? colour)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var text = rect.SceneObject.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.MinFontSize = fontSize * Look.MinTextScale;
        text.Wrap = true;
        text.Color = colour ?? Look.LabelColor;
        text.Alignment = TextAlignment.Center;
        text.OutlineColor = Look.LabelOutline;
        text.OutlineWidth = Look.OutlineWidth;
        var label = rect.SceneObject.AddComponent<KitLabel>();
        label.label = text;
        label.texts = Texts;
        return label;
    }

    private KitButton Pressable(SceneObject holder, ButtonLooks looks)
    {
        var image = holder.AddComponent<UiImage>();
        var engineButton = holder.AddComponent<UiButton>();
        engineButton.DisabledTint = Color.White;
        var button = holder.AddComponent<KitButton>();
        button.button = engineButton;
        button.image = image;
        button.looks = looks;
        holder.AddComponent<ButtonTemplateHelper>().elements = ButtonElements;
        return button;
    }

    /// <summary>
    /// A window over everything under <paramref name="holder"/>'s canvas: a dim backdrop that catches
    /// the pointer, and a content area that the window grows and fades in. Built hidden.
    /// </summary>
    public KitWindow Window(SceneObject holder, string name)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var rect = holder.CreateChild(name).AddComponent<UiRect>();
        rect.Stretch();
        var windowObject = rect.SceneObject;
        windowObject.SetActive(false);
        var backdrop = Cover(windowObject, "Backdrop");
        backdrop.SceneObject.AddComponent<UiImage>().Color = Look.Backdrop;
        var content = Cover(windowObject, "Content");
        var window = windowObject.AddComponent<KitWindow>();
        window.group = windowObject.AddComponent<UiGroup>();
        window.backdrop = backdrop;
        window.content = content.Transform;
        window.focus = windowObject.AddComponent<KitFocus>();
        window.openTime = Look.OpenTime;
        window.fromScale = Look.OpenFromScale;
        return window;
    }
}
