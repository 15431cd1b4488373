using Engine;

namespace Packs.Localization;

/// <summary>A view that shows its value in the selected language when enabled and again on every change of language.</summary>
public abstract class LanguageBoundView : Component
{
    private CurrentLanguage? _subscribed;

    /// <summary>The language selection the view's data follows; none while it has no data.</summary>
    protected abstract CurrentLanguage? Language { get; }

    public abstract void UpdateView(string language);

    protected override void OnEnable()
    {
        if (Language is not { } language)
        {
            return;
        }

        _subscribed = language;
        _subscribed.OnChangedLanguage += UpdateView;
        UpdateView(_subscribed.SelectedLanguage);
    }

    /// <summary>Starts following the language when the view's data came after it was enabled.</summary>
    protected void FollowLanguage()
    {
        if (_subscribed is null && IsActiveAndEnabled && Language is { } language)
        {
            _subscribed = language;
            _subscribed.OnChangedLanguage += UpdateView;
        }
    }

    protected override void OnDisable()
    {
        _subscribed?.OnChangedLanguage -= UpdateView;
        _subscribed = null;
    }
}
