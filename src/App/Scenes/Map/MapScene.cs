using System.Collections;
using App.Composition;
using Engine;

namespace App.Scenes.Map;

/// <summary>The scene between levels. For now only its sky: Enter or a click goes on to the furthest level.</summary>
public static class MapScene
{
    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var camera = SceneBackdrop.Build(scene, root.Catalog);
        var goOn = camera.SceneObject.AddComponent<PlayFurthestLevel>();
        goOn.root = root;
        yield return 1f;
    }
}
