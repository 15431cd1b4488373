/*
 * Puts the host application's version on a canvas of its own and returns the text component. The
 * label is faint, right-aligned and held in the bottom-right corner by its anchors.
 */
using System.Numerics;
using Engine;

namespace App.Scenes;

/// <summary>The game's version, small in the bottom-right corner, so a player can tell which build they run.</summary>
public static class VersionLabel
{
    private const float FontSize = 30f;
    private const float Margin = 24f;
    private static readonly Color Faint = new(1f, 1f, 1f, 0.55f);

    public static UiText Build(SceneBuildContext scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvasObject = scene.CreateObject("Version");
        canvasObject.AddComponent<Canvas>();
        var rect = canvasObject.CreateChild("Version Label").AddComponent<UiRect>();
        // Anchors and pivot all sit at the bottom-right corner, so the label's own corner lies 24
        // units left of and above the screen's, whatever the screen size.
        rect.AnchorMin = new Vector2(1f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-Margin, Margin);
        rect.SizeDelta = new Vector2(400f, FontSize * 1.4f);
        var label = rect.SceneObject.AddComponent<UiText>();
        label.Text = scene.Host.Application.Version;
        label.FontSize = FontSize;
        label.Color = Faint;
        label.Alignment = TextAlignment.Right;
        return label;
    }
}
