using System.Globalization;
using Engine;
using Packs.DataManager;

namespace GameComponents.Popups.MapUI;

/// <summary>The life bar: "full" while the lives are at the maximum, otherwise the countdown to the next life as minutes and seconds.</summary>
public class HealthBarView : Component
{
    public SavedDataDoubleObject? timeIncreaseHealthRemain;
    public SavedDataIntObject? currentLife;
    public SavedDataIntObject? maxLife;
    public readonly SceneEvent<string> actionSetTime = new();
    public List<SceneObject> fullViews = [];
    public List<SceneObject> timeViews = [];

    /// <summary>Minutes of the hour and seconds, whole; the hour itself is not shown, and time past due shows as time to come.</summary>
    public static string FormatCountdown(double seconds)
    {
        var whole = double.IsFinite(seconds) ? Math.Min(Math.Abs(seconds), TimeSpan.MaxValue.TotalSeconds - 1d) : 0d;
        return TimeSpan.FromSeconds(Math.Floor(whole)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (timeIncreaseHealthRemain is not null)
        {
            timeIncreaseHealthRemain.OnDataChanged += OnTimeChanged;
        }

        if (currentLife is not null)
        {
            currentLife.OnDataChanged += OnLifeChanged;
        }

        UpdateViews();
    }

    protected override void OnDisable()
    {
        if (timeIncreaseHealthRemain is not null)
        {
            timeIncreaseHealthRemain.OnDataChanged -= OnTimeChanged;
        }

        if (currentLife is not null)
        {
            currentLife.OnDataChanged -= OnLifeChanged;
        }
    }

    private void OnTimeChanged(double seconds) => actionSetTime.Invoke(FormatCountdown(seconds));

    private void OnLifeChanged(int lives) => UpdateViews();

    private void UpdateViews()
    {
        var full = (currentLife?.Value ?? 0) >= (maxLife?.Value ?? 0);
        foreach (var view in fullViews)
        {
            view.SetActive(full);
        }

        foreach (var view in timeViews)
        {
            view.SetActive(!full);
        }
    }
}
