using Engine;

namespace Packs.PoolerPack;

/// <summary>An object a pool hands out and takes back when it is made inactive.</summary>
public interface IObjPooler
{
    void Inactive();

    SceneObject SceneObject { get; }

    ObjPoolerStatus PoolerStatus { get; set; }
}
