using Engine;

namespace Packs.Localization;

/// <summary>Pushes its text in the selected language into its target when enabled and on every change of language.</summary>
public sealed class TextLocalize : Component
{
    public readonly SceneEvent<string> actionSetText = new();
    public TextLocalizeData? data;

    private CurrentLanguage? _subscribed;

    public void UpdateView(string language)
    {
        if (data?.GetText(language) is { } text)
        {
            actionSetText.Invoke(text);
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
