using Packs.UiKitPack;

namespace App.Scenes.Editor;

/// <summary>The editor's buttons by their rows on screen, which the keys and the pad move over: the title bar's, the tools', the actions'.</summary>
public sealed record EditorButtons(IReadOnlyList<KitButton> Top, IReadOnlyList<KitButton> Tools, IReadOnlyList<KitButton> Actions)
{
    public KitButton Back => Top[0];

    public KitButton Settings => Top[1];

    public KitButton Test => Actions[0];

    public KitButton Prove => Actions[1];

    public KitButton Save => Actions[2];

    public KitButton Tool(EditorToolButton tool) => Tools[(int)tool];
}
