using Engine;

namespace App.Scenes.Editor;

/// <summary>Lets go of the draft kept by the root when the editor scene goes, so the old scene's views are not kept alive.</summary>
public sealed class EditorUnsubscribe : Component
{
    public Action? onDestroy;

    protected override void OnDestroy() => onDestroy?.Invoke();
}
