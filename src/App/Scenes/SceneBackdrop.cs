/*
 * Sets up an orthographic camera with the catalog's background picture behind the scene. The
 * picture is a child of the camera, so it moves along with it, and a FillTheView component is
 * given both camera and picture to fit one to the other.
 */
using App.Catalog;
using App.Scenes.Level;
using Engine;

namespace App.Scenes;

/// <summary>The camera and the painted sky behind a scene that has no board.</summary>
public static class SceneBackdrop
{
    public static Camera Build(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.06f, 0.12f, 0.24f);
        // The orthographic size is half the height in view, hence the division by two.
        camera.OrthographicSize = LevelSettings.MinViewHeight / 2f;
        var background = scene.CreateObject("Background", cameraObject.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = catalog.Art.Background;
        background.SortingOrder = LevelCamera.BackgroundSortingOrder;
        var fit = background.SceneObject.AddComponent<FillTheView>();
        fit.camera = camera;
        fit.target = background;
        return camera;
    }
}
