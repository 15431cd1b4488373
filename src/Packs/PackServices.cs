using Engine;
using Packs.AdsManager;
using Packs.Analytics;
using Packs.DataManager.BaseDataStorage;
using Packs.Share;
using Packs.UiKitPack;

namespace Packs;

/// <summary>The helpers the packs find among a host's services, kept across scene loads; registered once as the host is composed.</summary>
public static class PackServices
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Services.Register(host.Scenes.CreateKept<DataStorageBridgeHelper>());
        host.Services.Register(host.Scenes.CreateKept<AnalyticHelper>());
        host.Services.Register(host.Scenes.CreateKept<AdsManagerHelper>());
        host.Services.Register(host.Scenes.CreateKept<ConsentManagerHelper>());
        host.Services.Register(host.Scenes.CreateKept<ShareConfigHelper>());
        host.Services.Register(new KitFocusOrder());
    }
}
