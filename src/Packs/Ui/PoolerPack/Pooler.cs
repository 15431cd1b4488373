using Engine;

namespace Packs.PoolerPack;

/// <summary>
/// Keeps, per template, every copy it ever made and hands out an inactive one before making a new
/// one. Copies are never destroyed; making one inactive returns it to the pool.
/// </summary>
public sealed class Pooler(Log log)
{
    private readonly Dictionary<int, PoolerStore> _dict = [];

    /// <summary>A copy of <paramref name="template"/> as <typeparamref name="T"/>, not yet activated; none for a missing template.</summary>
    public T? GetObj<T>(Component? template, Transform? parent)
        where T : class => GetObj<T>(template?.SceneObject, parent);

    public T? GetObj<T>(SceneObject? template, Transform? parent)
        where T : class
    {
        if (template is null)
        {
            log.Warning("Something wrong Because Call GetObj With Template Is Null!");
            return null;
        }

        var obj = GetPooler(template.InstanceId).GetObj(template, parent);
        return obj as T ?? obj?.SceneObject.GetComponent<T>();
    }

    public PoolerStore GetPooler<T>(T template)
        where T : Component => GetPooler(template.SceneObject.InstanceId);

    public PoolerStore GetPooler(int id)
    {
        if (!_dict.TryGetValue(id, out var store))
        {
            store = new PoolerStore();
            _dict[id] = store;
        }

        return store;
    }

    public void InActiveAll()
    {
        foreach (var store in _dict.Values)
        {
            store.InactiveAll();
        }
    }

    public List<PoolerStore> GetListPoolerStore() => [.. _dict.Values];
}
