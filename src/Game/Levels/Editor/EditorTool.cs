namespace GameComponents.Levels.Editor;

/// <summary>What a click on the board does.</summary>
public enum EditorTool
{
    Paint,
    Erase,
    Fill,
    Centre,
}
