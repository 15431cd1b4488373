using System.Numerics;
using App.Composition;
using Engine;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>The palette: one button per ball type with its grid letter, a ring on the chosen one and its name below.</summary>
public static class EditorPaletteBuilder
{
    public static UiText Build(UiKit kit, SceneObject holder, LevelEditorView editor, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(root);
        var rings = new List<UiImage>();
        var size = new Vector2(EditorLayout.PaletteCell - 6f);
        for (var i = 0; i < EditorPalette.Entries.Count; i++)
        {
            var (letter, typeId) = EditorPalette.Entries[i];
            var rect = kit.Rect(holder, "Palette " + typeId, EditorLayout.PaletteAt(i), size);
            kit.Image(rect, editor.pictureOf(typeId)).RaycastTarget = true;
            var index = i;
            var button = rect.SceneObject.AddComponent<UiButton>();
            button.OnClick.AddListener(() => editor.Choose(index));
            var mark = kit.Label(kit.Rect(rect.SceneObject, "Letter", new Vector2(22f, -22f), new Vector2(34f, 34f)), letter.ToString(), 24f);
            mark.Color = new Color(1f, 1f, 0.85f);
            var ring = kit.Image(kit.Cover(rect.SceneObject, "Chosen"), root.Catalog.MapArt.SelectionRing);
            ring.Color = new Color(1f, 0.95f, 0.4f);
            ring.Enabled = i == 0;
            rings.Add(ring);
        }

        var name = kit.Label(kit.Rect(holder, "Chosen Name", EditorLayout.ChosenAt, new Vector2(1000f, 60f)), string.Empty, 40f);
        void Show(string typeId)
        {
            for (var i = 0; i < rings.Count; i++)
            {
                rings[i].Enabled = i == editor.Chosen;
            }

            name.Text = $"{EditorPalette.Entries[editor.Chosen].Letter}  {EditorBallNames.Of(root.Catalog.Texts, typeId)}";
        }

        editor.onChosen.AddListener(Show);
        Show(editor.ChosenType);
        return name;
    }
}
