/*
 * Reports an ad's paid value together with an optional, untyped object.
 */
namespace Packs.AdsManager;

public interface IHaveAdPaid
{
    event Action<object?, AdValue>? OnAdPaid;
}
