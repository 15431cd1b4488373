/*
 * Tells a pool which copies it may hand out again: only Inactive ones qualify.
 */
namespace Packs.PoolerPack;

public enum ObjPoolerStatus
{
    DontKnow = 0,
    Active = 1,
    Inactive = 2,
}
