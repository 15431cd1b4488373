using Engine;
using Packs.DataManager;

namespace App.Scenes.Popups;

/// <summary>The number of lives on the life bar's heart, kept up to date while shown.</summary>
public sealed class LifeCountText : Component
{
    public SavedDataIntObject? currentLife;
    public UiText? label;
    public Func<int, string>? format;

    protected override void OnEnable()
    {
        if (currentLife is not null)
        {
            currentLife.OnDataChanged += Show;
            Show(currentLife.Value);
        }
    }

    protected override void OnDisable()
    {
        if (currentLife is not null)
        {
            currentLife.OnDataChanged -= Show;
        }
    }

    private void Show(int lives) => label?.Text = format?.Invoke(lives) ?? lives.ToString(System.Globalization.CultureInfo.CurrentCulture);
}
