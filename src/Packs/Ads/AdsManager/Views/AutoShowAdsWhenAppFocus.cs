using System.Collections;
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>On a return to the app after more than 20 taps, raises its show event 0.4 s later; fewer taps carry over to the next return.</summary>
public sealed class AutoShowAdsWhenAppFocus : Component
{
    public const int TapsBeforeShow = 20;
    public const float DelayAfterResume = 0.4f;

    public readonly SceneEvent actionShowAds = new();

    private int _clickCount;

    public int ClickCount => _clickCount;

    public void OnTriggerClick() => _clickCount++;

    protected override void Update()
    {
        if (Host.Input.PointerPressed)
        {
            _clickCount++;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || _clickCount <= TapsBeforeShow)
        {
            return;
        }

        _clickCount = 0;
        StartRoutine(IeShowLater());
    }

    private IEnumerator IeShowLater()
    {
        yield return new WaitForSecondsRealtime(DelayAfterResume);
        actionShowAds.Invoke();
    }
}
