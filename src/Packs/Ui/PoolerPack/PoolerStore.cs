using Engine;

namespace Packs.PoolerPack;

/// <summary>
/// Every copy made of one template, in creation order. Copies tell the store when they go inactive, so
/// the first inactive one is found at once however many are out: a big drop takes thousands in a frame.
/// </summary>
public sealed class PoolerStore
{
    private readonly List<IObjPooler> _listObj = [];

    // Places of copies that went inactive, earliest first; a copy handed out again keeps its place until
    // it reaches the front, where its status is checked.
    private readonly PriorityQueue<ObjPooler, int> _inactive = new();

    // Copies of other kinds cannot tell the store; while there are any, it searches in creation order.
    private int _silentCopies;

    /// <summary>The copies whose status is <see cref="ObjPoolerStatus.Active"/>, in creation order.</summary>
    public List<IObjPooler> ListActive => _listObj.FindAll(static o => o.PoolerStatus == ObjPoolerStatus.Active);

    public IReadOnlyList<IObjPooler> ListObj => _listObj;

    /// <summary>The first inactive copy, or a new one; re-parented under <paramref name="parent"/> keeping its world placement.</summary>
    public IObjPooler? GetObj(SceneObject template, Transform? parent)
    {
        var found = _silentCopies > 0 ? FirstInactiveBySearch() : FirstInactive();
        if (found is null)
        {
            var copy = template.Host.Instantiate(template);
            found = copy.GetComponent<IObjPooler>();
            if (found is null)
            {
                copy.Destroy();
                template.Host.Log.Warning($"Template '{template.Name}' has no pooled component.", template);
                return null;
            }

            found.PoolerStatus = ObjPoolerStatus.DontKnow;
            Keep(found);
        }

        found.SceneObject.Transform.SetParent(parent, worldPositionStays: true);
        return found;
    }

    /// <summary>Makes inactive every copy that is not already.</summary>
    public void InactiveAll()
    {
        foreach (var obj in _listObj)
        {
            if (obj.PoolerStatus != ObjPoolerStatus.Inactive)
            {
                obj.Inactive();
            }
        }
    }

    internal void OnInactive(ObjPooler copy)
    {
        if (!copy.Queued)
        {
            copy.Queued = true;
            _inactive.Enqueue(copy, copy.StoreIndex);
        }
    }

    private void Keep(IObjPooler copy)
    {
        if (copy is ObjPooler reporting && reporting.Store is null)
        {
            reporting.Store = this;
            reporting.StoreIndex = _listObj.Count;
        }
        else
        {
            _silentCopies++;
        }

        _listObj.Add(copy);
    }

    private ObjPooler? FirstInactive()
    {
        while (_inactive.TryPeek(out var copy, out _))
        {
            if (copy.PoolerStatus == ObjPoolerStatus.Inactive)
            {
                return copy;
            }

            _inactive.Dequeue();
            copy.Queued = false;
        }

        return null;
    }

    private IObjPooler? FirstInactiveBySearch()
    {
        foreach (var candidate in _listObj)
        {
            if (candidate.PoolerStatus == ObjPoolerStatus.Inactive)
            {
                return candidate;
            }
        }

        return null;
    }
}
