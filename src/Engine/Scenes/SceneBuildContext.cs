namespace Engine;

/// <summary>
/// What a scene builder works with: the scene being built, which is not yet the active one, so
/// everything it creates must be placed there explicitly.
/// </summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    public GameHost Host => Scene.Host;

    /// <summary>A new object at the root of the scene being built, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        return parent is null ? Scene.CreateObject(name) : parent.SceneObject.CreateChild(name);
    }
}
