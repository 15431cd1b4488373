using System.Numerics;
using App.Art;
using Engine;
using GameComponents.Popups.PopupGameResult.StarView;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>What every popup is made of: a kit window with a panel, opened and closed with its popup.</summary>
public static class PopupWindows
{
    public const float TitleFontSize = 96f;
    public const float DetailFontSize = 52f;
    public const float ButtonFontSize = 50f;
    public const float ButtonsY = -190f;
    public const float LeftX = -200f;
    public const float RightX = 200f;

    /// <summary>Canvas units from the panel's top-right corner to the close button's centre.</summary>
    public const float CloseInset = 20f;

    public static readonly Vector2 ButtonSize = new(KitArt.ButtonWidth, KitArt.ButtonHeight);

    /// <summary>A hidden window under the popups' holder, with its panel to put the popup's content on.</summary>
    public static (KitWindow Window, SceneObject Panel) Window(UiKit kit, SceneObject holder, string name, float height = KitArt.PanelHeight)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var window = kit.Window(holder, name);
        var panel = kit.Panel(window.content!.SceneObject, "Panel", Vector2.Zero, new Vector2(KitArt.PanelWidth, height)).SceneObject;
        return (window, panel);
    }

    /// <summary>
    /// A line of text on the panel, centred at <paramref name="y"/>: the text of <paramref name="key"/>
    /// (none for a line the screen fills later), with room for <paramref name="lines"/> lines at its
    /// size where a long translation needs them.
    /// </summary>
    public static KitLabel Line(UiKit kit, SceneObject panel, string name, float y, string? key, float fontSize, int lines = 1)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var rect = kit.Rect(panel, name, new Vector2(0f, y), new Vector2(LineWidth, LineHeight(fontSize, lines)));
        return key is null ? kit.Label(rect, fontSize) : kit.Label(rect, key, fontSize);
    }

    /// <summary>
    /// Shows the key with its values, read again in each language, or nothing when there is nothing to say;
    /// the label is the one owner of its text.
    /// </summary>
    public static void ShowOrClear(KitLabel label, (string Key, Func<object?[]>? Values)? text)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (text is { } shown)
        {
            label.Show(shown.Key, shown.Values);
        }
        else
        {
            label.ShowValue(string.Empty);
        }
    }

    /// <summary>The height of a line's box holding <paramref name="lines"/> lines at <paramref name="fontSize"/>.</summary>
    public static float LineHeight(float fontSize, int lines = 1) => Math.Max(fontSize * 1.4f, TextLayout.Height(lines, fontSize) + (fontSize * 0.3f));

    /// <summary>How wide a line on a panel is: the panel less its rounded edges.</summary>
    public const float LineWidth = KitArt.PanelWidth - 60f;

    /// <summary>A star slot on the panel: the dark star, and the lit one over it that the slot shows or hides.</summary>
    public static StarView StarSlot(UiKit kit, HudArt art, SceneObject panel, string name, Vector2 position, float size)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(art);
        var slot = kit.Rect(panel, name, position, new Vector2(size));
        kit.Image(slot, art.StarOff);
        var lit = kit.Cover(slot.SceneObject, "On");
        kit.Image(lit, art.StarOn);
        var star = slot.SceneObject.AddComponent<StarView>();
        star.starOn = lit.SceneObject;
        return star;
    }

    /// <summary>A kit button on the panel showing the text of <paramref name="key"/>, pressing <paramref name="press"/>.</summary>
    public static KitButton Press(UiKit kit, SceneObject panel, string name, Vector2 position, string key, Action press)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var button = kit.Button(panel, name, position, ButtonSize, key, ButtonFontSize);
        button.button!.OnClick.AddListener(press);
        return button;
    }

    /// <summary>
    /// The round close button in the panel's top-right corner, and the backdrop beside the panel: both
    /// run <paramref name="close"/>; the panel keeps its own clicks.
    /// </summary>
    public static KitButton CloseCorner(UiKit kit, KitWindow window, SceneObject panel, Action close)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(panel);
        panel.GetComponent<UiImage>()!.RaycastTarget = true;
        window.backdrop!.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => close());
        var button = kit.IconButton(panel, "Close", new Vector2(-CloseInset, -CloseInset), new Vector2(KitArt.CloseButtonSize), kit.Look.CloseButton, Vector2.One);
        button.button!.OnClick.AddListener(() => close());
        return button;
    }

    /// <summary>The back key (Escape, the pad's B) presses <paramref name="button"/> while the window is on top: its way back, as a click on it is.</summary>
    public static void GoesBackWith(KitWindow window, KitButton button)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(button);
        window.focus!.onBack.AddListener(button.Press);
    }

    /// <summary>The window opens with its popup, its main button focused; the buttons take the keys in order.</summary>
    public static void Link(KitWindow window, Popup popup, KitButton main, params KitButton[] buttons)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(popup);
        window.focus!.buttons.AddRange(buttons);
        popup.onOpen.AddListener(() => window.Open(main));
        popup.onClosed.AddListener(window.Hide);
    }
}
