using System.Collections;
using App.Composition;
using Engine;

namespace App.Scenes.Loading;

/// <summary>The scene the app opens on: the sky while the level scene is built behind it.</summary>
public static class LoadingScene
{
    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var camera = SceneBackdrop.Build(scene, root.Catalog);
        VersionLabel.Build(scene);
        var loader = camera.SceneObject.AddComponent<LoadTheLevel>();
        loader.root = root;
        yield return 1f;
    }
}
