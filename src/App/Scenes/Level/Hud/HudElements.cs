using System.Numerics;
using Engine;

namespace App.Scenes.Level.Hud;

/// <summary>Shorthands for the HUD's rectangles, pictures and labels, so the builder reads as a layout.</summary>
internal static class HudElements
{
    public static UiRect Element(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static UiImage Image(UiRect rect, Sprite? sprite)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static UiText Text(UiRect rect, string text, float fontSize, Color colour)
    {
        var label = rect.SceneObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = TextAlignment.Center;
        label.OutlineColor = HudSettings.TextOutline;
        label.OutlineWidth = HudSettings.OutlineWidth;
        return label;
    }

    /// <summary>A child that covers its parent exactly, so a scale on it pops about the parent's centre.</summary>
    public static UiRect Cover(SceneObject parent, string name)
    {
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        rect.Stretch();
        return rect;
    }
}
