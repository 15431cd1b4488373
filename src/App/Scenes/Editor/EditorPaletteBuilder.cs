/*
 * Fills the palette tray with a button per entry of EditorPalette and keeps the chosen ring and
 * the name label in step with the view. A click only calls editor.Choose; the view's onChosen
 * event then runs the local Show, which redraws from editor.Chosen. Ring, button and entry share
 * one index, so their order must stay the same.
 */
using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>The palette's tray: one button per ball type with its grid letter on a badge, a gold ring on the chosen one and its name below.</summary>
public static class EditorPaletteBuilder
{
    private const float BadgeOffset = 22f;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    public static UiText Build(UiKit kit, SceneObject holder, LevelEditorView editor, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(root);
        var art = root.Catalog.MakerArt;
        kit.Image(kit.Rect(holder, "Palette Tray", EditorLayout.TrayPlateAt, EditorLayout.TrayPlateSize), art.TrayPlate);
        var rings = new List<UiImage>();
        var size = new Vector2(EditorLayout.PaletteCell - 6f);
        for (var i = 0; i < EditorPalette.Entries.Count; i++)
        {
            var (letter, typeId) = EditorPalette.Entries[i];
            var rect = kit.Rect(holder, "Palette " + typeId, EditorLayout.PaletteAt(i), size);
            // Created before the ball picture, at 62 * 1.28 = 79.36 units against the ball's 62,
            // so that its rim shows around the ball.
            var ring = kit.Image(kit.Rect(rect.SceneObject, "Chosen", Vector2.Zero, size * 1.28f), root.Catalog.MapArt.SelectionRing);
            ring.Color = Gold;
            ring.Enabled = i == 0;
            rings.Add(ring);
            kit.Image(kit.Cover(rect.SceneObject, "Ball"), editor.pictureOf(typeId)).RaycastTarget = true;
            // A for loop has one variable for all its turns, so a handler that captured i would
            // pass the final count to Choose; the copy gives each button its own index.
            var index = i;
            rect.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => editor.Choose(index));
            // The canvas has y up, so the negative second offset puts the badge at the lower
            // right.
            var badge = kit.Rect(rect.SceneObject, "Letter", new Vector2(BadgeOffset, -BadgeOffset), new Vector2(MakerArt.BadgeSize));
            kit.Image(badge, art.Badge);
            kit.Value(kit.Cover(badge.SceneObject, "Text"), letter.ToString(), 22f).label!.OutlineWidth = 0f;
        }

        var name = kit.Label(kit.Rect(holder, "Chosen Name", new Vector2(0f, EditorLayout.ChosenY), new Vector2(1000f, 50f)), EditorLayout.ChosenFont, Gold);
        void Show(string typeId)
        {
            for (var i = 0; i < rings.Count; i++)
            {
                rings[i].Enabled = i == editor.Chosen;
            }

            // The ball's name is read again in each language, as the label's own text is.
            var letter = EditorPalette.Entries[editor.Chosen].Letter;
            name.Show(TextKeys.EditorChosen, () => [letter, EditorBallNames.Of(root.Catalog.Texts, typeId)]);
        }

        editor.onChosen.AddListener(Show);
        // The listener hears only later choices, so the first ring and name are shown by hand.
        Show(editor.ChosenType);
        return name.label!;
    }
}
