namespace App.Scenes.Editor;

/// <summary>The round buttons of the editor's tool strip, in their order.</summary>
public enum EditorToolButton
{
    Paint,
    Erase,
    Fill,
    Mirror,
    Centre,
    Undo,
    Redo,
}
