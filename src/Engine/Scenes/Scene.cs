/*
 * Keeps an ordered list of root objects and whether they may be live. CreateObject and Instantiate
 * attach an object here and then refresh its active state, which also works while the scene is
 * still being built. SceneManager later calls Activate to refresh the roots again as loaded, and
 * DestroyAll to empty the scene.
 */
namespace Engine;

/// <summary>A set of root objects loaded and unloaded together. Objects become live once it is loaded.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(GameHost host, string name, bool isLoaded)
    {
        Host = host;
        Name = name;
        IsLoaded = isLoaded;
    }

    public GameHost Host { get; }

    public string Name { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>A new object at this scene's root.</summary>
    public SceneObject CreateObject(string name)
    {
        var created = new SceneObject(Host, name, build: null, isTemplate: false);
        created.AttachAsRoot(this);
        created.RefreshActiveInHierarchy();
        return created;
    }

    /// <summary>A copy of a template at this scene's root.</summary>
    public SceneObject Instantiate(SceneObject template)
    {
        var copy = template.BuildCopy();
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.AttachAsRoot(this);
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        // The index counts positions after the removal: with three roots, index 5 is clamped to 2,
        // the end.
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    internal void Activate()
    {
        // Set before the refreshes, so that objects see a loaded scene. The loop rereads Count, so
        // roots appended meanwhile are refreshed too.
        IsLoaded = true;
        for (var i = 0; i < _roots.Count; i++)
        {
            _roots[i].RefreshActiveInHierarchy();
        }
    }

    internal void DestroyAll()
    {
        // Relies on Destroy taking the root out of _roots; the loop ends only once the list is
        // empty.
        while (_roots.Count > 0)
        {
            _roots[^1].Destroy();
        }

        IsLoaded = false;
    }
}
