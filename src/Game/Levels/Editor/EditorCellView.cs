using Engine;

namespace GameComponents.Levels.Editor;

/// <summary>The pictures of one cell of the editor's board: its ordinary ball, its constant ball, and the ring of a finding.</summary>
public sealed record EditorCellView(UiRect Rect, UiImage Ball, UiImage Constant, UiImage Finding, UiImage Cursor);
