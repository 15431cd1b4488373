/*
 * Ties the tree of scene objects to the component lifecycle. The tree itself is held by each
 * object's Transform, which calls back here to change scene and root lists and then to refresh
 * activity. Activity is cached per object and recomputed from the parent downwards, and a change
 * is reported to the host's lifecycle for the object's components. Templates go through the same
 * building code but stay out of the lifecycle, because they never count as live. Destruction runs
 * in fixed stages: deactivate the subtree, report its components as destroyed, then unlink the top
 * object.
 */
namespace Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a transform, components and children.
/// Objects are live once they belong to a loaded scene; templates are never live and only serve as
/// factories for copies.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    /// <summary>
    /// Null for children made by CreateChild, so a child of a template cannot be copied on its own;
    /// BuildCopy hands the builder on to the copy.
    /// </summary>
    private readonly Action<SceneObject>? _build;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the parent's flag, _activeSelf and IsLive together. Only
    /// RefreshActiveInHierarchy and the destroy pass write it, and both pair a change with
    /// lifecycle calls.
    /// </summary>
    private bool _activeInHierarchy;

    internal SceneObject(GameHost host, string name, Action<SceneObject>? build, bool isTemplate)
    {
        Host = host;
        Name = name;
        _build = build;
        IsTemplate = isTemplate;
        InstanceId = host.NextInstanceId();
        Transform = new Transform(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    /// <summary>Unique per host; pools key on it.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public bool IsTemplate { get; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    internal int RootIndex => Scene?.IndexOfRoot(this) ?? 0;

    /// <summary>
    /// A detached copy has no scene yet and so is not live, which lets its builder add components
    /// without waking them.
    /// </summary>
    internal bool IsLive => !IsTemplate && !IsDestroyed && Scene is { IsLoaded: true };

    /// <summary>Makes a template: the builder runs now on the template and again for every copy.</summary>
    public static SceneObject CreateTemplate(GameHost host, string name, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var template = new SceneObject(host, name, build, isTemplate: true);
        build(template);
        return template;
    }

    /// <summary>Builds a fresh, detached copy of a template; the caller attaches it.</summary>
    internal SceneObject BuildCopy()
    {
        if (_build is null)
        {
            throw new InvalidOperationException($"'{Name}' is not a template and cannot be copied.");
        }

        // The builder runs again instead of the template being cloned, so components or children
        // added to the template after CreateTemplate are missing from copies.
        var copy = new SceneObject(Host, Name, _build, isTemplate: false);
        _build(copy);
        // Set after the builder so that the template's present flag wins over what the builder
        // chose. Writing the field directly is enough, since a copy without a scene cannot be
        // active.
        copy._activeSelf = _activeSelf;
        return copy;
    }

    /// <summary>A new child; children of a template are part of the template.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Host, name, build: null, isTemplate: IsTemplate);
        // Parenting also hands over the scene and refreshes activity, so a child of an active
        // object is active before this returns.
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in order of attachment; T may also be an interface, as the test is
    /// on the runtime type.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends without clearing, which GetComponentsInChildren relies on to gather a whole subtree
    /// in one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Template objects are never active in the hierarchy, so without the exemption a default
        // search in a template would find nothing.
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // Indexing, not foreach: an enumerator over the read-only view would allocate per node.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Depth first, children in order; inactive objects are skipped unless asked for.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        // Under an inactive parent only the stored flag changes: the refresh computes false as
        // before and makes no callbacks. The object then wakes when the parent does.
        RefreshActiveInHierarchy();
    }

    /// <summary>Disables and destroys the object and everything below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // The whole subtree is flagged and deactivated before the first destroy call, and the
        // links are cut last, so the lifecycle calls still see the tree intact.
        SetHierarchyInactiveForDestroy();
        DestroyComponents();
        DetachFromParentOrScene();
        // Detaching reads Parent to pick the list to remove from, so the link can be cleared only
        // afterwards.
        Transform.ClearParent();
    }

    public override string ToString() => Name;

    /// <summary>
    /// Leaves activity untouched; SetParent refreshes it once the new parent and scene are both in
    /// place.
    /// </summary>
    internal void AttachAsRoot(Scene scene)
    {
        Scene = scene;
        scene.AddRoot(this);
        AdoptScene(scene);
    }

    internal void AdoptScene(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.AdoptScene(scene);
        }
    }

    /// <summary>
    /// Takes the object out of the list that holds it but leaves Parent as it was, so SetParent and
    /// Destroy replace that right after.
    /// </summary>
    internal void DetachFromParentOrScene()
    {
        if (Transform.Parent is { } parent)
        {
            parent.RemoveChild(Transform);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void SetRootIndex(int index) => Scene?.MoveRoot(this, index);

    /// <summary>Recomputes the active-in-hierarchy state below this object and runs the transitions.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // A root has no parent flag to inherit, so its own liveness stands in. For a child the
        // parent's cached flag must already be up to date, which is why the walk goes from top to
        // bottom.
        var parentActive = Transform.Parent is null
            ? IsLive
            : Transform.Parent.SceneObject._activeInHierarchy;
        var nowActive = parentActive && _activeSelf && IsLive;
        if (nowActive == _activeInHierarchy)
        {
            if (nowActive)
            {
                // The subtree may still hold newly attached children that need waking.
                for (var i = 0; i < Transform.ChildCount; i++)
                {
                    Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
                }
            }

            return;
        }

        // Stored before the callbacks so that code they run sees the new state, and because the
        // children compute theirs from it.
        _activeInHierarchy = nowActive;
        if (nowActive)
        {
            // Indexing tolerates a component being added from within a callback, where enumerating
            // the list would throw.
            for (var i = 0; i < _components.Count; i++)
            {
                Host.Lifecycle.OnObjectActivated(_components[i]);
            }

            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
            {
                Host.Lifecycle.OnObjectDeactivated(_components[i]);
            }

            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
            }
        }
    }

    private void Attach(Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("A component belongs to exactly one object.");
        }

        component.SceneObject = this;
        _components.Add(component);
        // On an inactive object the component just waits; the refresh that activates the object
        // reports it.
        if (_activeInHierarchy)
        {
            Host.Lifecycle.OnObjectActivated(component);
        }
    }

    private void SetHierarchyInactiveForDestroy()
    {
        // Set before any callback, because it makes IsLive false and so stops a refresh triggered
        // from a callback from waking the object again. It also makes a nested Destroy return at
        // once.
        IsDestroyed = true;
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            for (var i = 0; i < _components.Count; i++)
            {
                Host.Lifecycle.OnObjectDeactivated(_components[i]);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetHierarchyInactiveForDestroy();
        }
    }

    private void DestroyComponents()
    {
        // Children are reported before their parent, the reverse of the deactivation order;
        // components that were never active are reported too.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.DestroyComponents();
        }

        for (var i = 0; i < _components.Count; i++)
        {
            Host.Lifecycle.OnDestroyed(_components[i]);
        }
    }
}
