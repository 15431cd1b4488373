using Engine;

namespace Packs.Localization;

/// <summary>Pushes its picture in the selected language into its target when enabled and on every change of language.</summary>
public sealed class ImageLocalize : Component
{
    public readonly SceneEvent<Sprite> actionSetSprite = new();
    public ImageLocalizeData? data;

    private CurrentLanguage? _subscribed;

    public void UpdateView(string language)
    {
        if (data?.GetImage(language) is { } sprite)
        {
            actionSetSprite.Invoke(sprite);
        }
    }

    protected override void OnEnable()
    {
        if (data is null)
        {
            return;
        }

        _subscribed = data.CurrentLanguage;
        _subscribed.OnChangedLanguage += UpdateView;
        UpdateView(_subscribed.SelectedLanguage);
    }

    protected override void OnDisable()
    {
        _subscribed?.OnChangedLanguage -= UpdateView;
        _subscribed = null;
    }
}
