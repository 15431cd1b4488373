using Engine;

namespace Packs.PoolerPack;

/// <summary>The base of every pooled component: shown with <see cref="Active"/>, returned with <see cref="Inactive"/>.</summary>
public class ObjPooler : Component, IObjPooler
{
    public ObjPoolerStatus PoolerStatus { get; set; } = ObjPoolerStatus.DontKnow;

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
