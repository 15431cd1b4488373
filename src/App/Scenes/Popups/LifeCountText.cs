using App.Texts;
using Engine;
using Packs.DataManager;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>The number of lives on the life bar's heart, kept up to date while shown.</summary>
public sealed class LifeCountText : Component
{
    public SavedDataIntObject? currentLife;
    public KitLabel? label;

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

    private void Show(int lives) => label?.Show(TextKeys.LivesCount, lives);
}
