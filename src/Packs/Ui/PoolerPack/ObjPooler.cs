using Engine;

namespace Packs.PoolerPack;

/// <summary>The base of every pooled component: shown with <see cref="Active"/>, returned with <see cref="Inactive"/>.</summary>
public class ObjPooler : Component, IObjPooler
{
    private ObjPoolerStatus _status = ObjPoolerStatus.DontKnow;

    public ObjPoolerStatus PoolerStatus
    {
        get => _status;
        set
        {
            _status = value;
            if (value == ObjPoolerStatus.Inactive)
            {
                Store?.OnInactive(this);
            }
        }
    }

    /// <summary>The store that made this copy, told whenever it goes inactive so that it finds it without a search.</summary>
    internal PoolerStore? Store { get; set; }

    /// <summary>This copy's place in its store's creation order.</summary>
    internal int StoreIndex { get; set; }

    /// <summary>Whether the store's queue of inactive copies holds this copy's place.</summary>
    internal bool Queued { get; set; }

    public virtual void Active()
    {
        SceneObject.SetActive(true);
        PoolerStatus = ObjPoolerStatus.Active;
    }

    public virtual void Inactive()
    {
        SceneObject.SetActive(false);
        PoolerStatus = ObjPoolerStatus.Inactive;
    }
}
