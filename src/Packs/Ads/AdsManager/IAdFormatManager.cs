/*
 * Defines how a format's manager receives the AdsManager it works with.
 */
namespace Packs.AdsManager;

public interface IAdFormatManager
{
    void Init(AdsManager adsManager);
}
