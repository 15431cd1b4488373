using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>
/// The units of one format in priority order. Only one loads at a time: a pass walks the list and
/// lets the first unit that is not ready load, moving on only when it fails (or, in the first pass,
/// after a time-out). The first ready unit in list order is the one shown.
/// </summary>
public abstract class AbstractAdFormatManager<T>(string name) : SharedAssetObject(name), IAdFormatManager, IHaveAdPaid
    where T : AbstractAdUnit
{
    public const float FirstPassTimeOut = 15f;
    public const float LaterPassTimeOut = 10000f;
    public const float SecondsBetweenPasses = 2f;

    public readonly List<T> units = [];

    public event Action<object?, AdValue>? OnAdPaid;

    public static Type TypeOfT => typeof(T);

    protected AdsManager? Manager { get; private set; }

    public void Init(AdsManager adsManager)
    {
        ArgumentNullException.ThrowIfNull(adsManager);
        Manager = adsManager;
        foreach (var unit in units)
        {
            unit.PauseLoad = true;
            unit.Init(adsManager);
            unit.OnAdPaid += (sender, value) => adsManager.ExecuteOnMainThread(() => OnAdPaid?.Invoke(sender, value));
        }

        OnAdPaid += (sender, value) => adsManager.ExecuteOnMainThread(() => adsManager.TriggerOnAdPaid(sender, value));
        OnInit(adsManager);
        adsManager.StartRoutineOnMainThread(IeUpdate());
    }

    /// <summary>Replaces the units; a unit of another format is refused.</summary>
    public void ImportList(IEnumerable<IAdUnit> adUnits)
    {
        ArgumentNullException.ThrowIfNull(adUnits);
        var converted = adUnits.Select(unit => unit as T ?? throw new ArgumentException($"{unit.Name} is not a {typeof(T).Name}.", nameof(adUnits))).ToList();
        units.Clear();
        units.AddRange(converted);
    }

    public T? GetAdReady() => units.FirstOrDefault(unit => unit.Ready);

    public IEnumerator IeUpdate()
    {
        var manager = Manager ?? throw new InvalidOperationException($"{Name} was updated before its Init.");
        var timeOut = FirstPassTimeOut;
        while (true)
        {
            foreach (var unit in units)
            {
                unit.PauseLoad = true;
            }

            foreach (var unit in units)
            {
                if (unit.Ready)
                {
                    break;
                }

                unit.PauseLoad = false;
                var oldCount = unit.FailedCount;
                var startCheckTime = manager.GetTime();
                var wait = timeOut;
                yield return new WaitUntil(() => unit.Ready || unit.FailedCount != oldCount || manager.GetTime() - startCheckTime > wait);
                unit.PauseLoad = true;
                if (unit.Ready)
                {
                    manager.Log("Ad Ready: " + unit.Name);
                    break;
                }

                manager.Log($"Ad Failed: {unit.Name} = Count:{unit.FailedCount} Old Count: {oldCount} TimeCurrent:{manager.GetTime()} StartCheckTime:{startCheckTime}");
            }

            timeOut = LaterPassTimeOut;
            yield return new WaitForSecondsRealtime(SecondsBetweenPasses);
        }
    }

    protected abstract void OnInit(AdsManager adsManager);
}
