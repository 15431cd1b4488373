/*
 * Creates the editor's board as stacks of kit images, one stack per cell, and registers each stack
 * in the view's cells under its grid position. The ball and constant pictures start empty and both
 * rings start disabled, so a fresh board shows bare sockets until the registered cell views are
 * filled in. Positions come from EditorLayout.CellAt, which expects the same x and y as the grid.
 */
using System.Numerics;
using App.Composition;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Editor;
using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>The board at play size on its plate: every cell the editor offers, with its ball, its constant ball, a finding's ring and the cursor.</summary>
public static class EditorBoardBuilder
{
    private static readonly Color FindingRed = new(1f, 0.25f, 0.2f);
    private static readonly Color CursorGold = new(1f, 0.9f, 0.35f, 0.95f);

    private const float FindingScale = 1.3f;

    public static void Build(UiKit kit, SceneObject holder, LevelEditorView editor, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(root);
        var art = root.Catalog.MakerArt;
        var ring = root.Catalog.MapArt.SelectionRing;
        kit.Image(kit.Rect(holder, "Board Plate", EditorLayout.BoardPlateAt, EditorLayout.BoardPlateSize), art.BoardPlate);
        var size = new Vector2(EditorLayout.Cell);
        for (var row = 0; row < LevelDraft.Rows; row++)
        {
            var y = -row;
            // Grid rows go down from y = 0, so y is negative or zero. Odd rows skip x = 0 because
            // CellAt moves them half a cell left: row 1 begins at (1 - 5) * 80 - 40 = -360, inside
            // row 0's first centre at -400.
            for (var x = (y & 1) != 0 ? 1 : 0; x < PlayField.Columns; x++)
            {
                var cell = new GridPosition(x, y);
                var rect = kit.Rect(holder, $"Cell {x} {row}", EditorLayout.CellAt(x, y), size);
                kit.Image(rect, art.Socket);
                var ball = kit.Image(kit.Cover(rect.SceneObject, "Ball"), null);
                var constant = kit.Image(kit.Cover(rect.SceneObject, "Constant"), null);
                var cursor = kit.Image(kit.Cover(rect.SceneObject, "Cursor"), ring);
                cursor.Color = CursorGold;
                cursor.Enabled = false;

                // Over the cursor and wider than the cell, breathing, so that no finding hides.
                var finding = kit.Image(kit.Rect(rect.SceneObject, "Finding", Vector2.Zero, size * FindingScale), ring);
                finding.Color = FindingRed;
                finding.Enabled = false;
                finding.SceneObject.AddComponent<Map.Pulse>().amount = 0.1f;
                // The key holds the negative y, not the row counter, so a lookup for the second
                // row needs y = -1.
                editor.cells[cell] = new EditorCellView(rect, ball, constant, finding, cursor);
            }
        }
    }
}
