using Engine;

namespace Packs.PoolerPack;

/// <summary>Every copy made of one template, in creation order.</summary>
public sealed class PoolerStore
{
    private readonly List<IObjPooler> _listObj = [];

    /// <summary>The copies whose status is <see cref="ObjPoolerStatus.Active"/>, in creation order.</summary>
    public List<IObjPooler> ListActive => _listObj.FindAll(static o => o.PoolerStatus == ObjPoolerStatus.Active);

    public IReadOnlyList<IObjPooler> ListObj => _listObj;

    /// <summary>The first inactive copy, or a new one; re-parented under <paramref name="parent"/> keeping its world placement.</summary>
    public IObjPooler? GetObj(SceneObject template, Transform? parent)
    {
        IObjPooler? found = null;
        foreach (var candidate in _listObj)
        {
            if (candidate.PoolerStatus == ObjPoolerStatus.Inactive)
            {
                found = candidate;
                break;
            }
        }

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
            _listObj.Add(found);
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
}
