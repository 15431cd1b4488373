/*
 * Represents one language and writes its two-letter code to the shared CurrentLanguage when
 * clicked. The click does not redraw anything directly: the setter raises OnChangedLanguage, and
 * each subscribed button answers with UpdateView, so the old and the new choice both swap
 * pictures. Setup only stores the data, so an enabled button needs an UpdateView call after it.
 */
using Engine;
using Packs.PoolerPack;

namespace Packs.Localization;

/// <summary>A button of the language list: the language's own name, and the current picture while it is the one selected.</summary>
public sealed class ButtonSelectLanguage : ObjPooler
{
    public readonly SceneEvent<string> actionSetLabel = new();
    public readonly SceneEvent<Sprite> actionSetSprite = new();
    public Sprite? spriteNormal;
    public Sprite? spriteCurrent;
    public CurrentLanguage? currentLanguage;

    private LanguageInfo? _currentData;

    public LanguageInfo? Language => _currentData;

    public void Setup(LanguageInfo languageInfo) => _currentData = languageInfo;

    public void TriggerClick()
    {
        if (_currentData is not null && currentLanguage is not null)
        {
            currentLanguage.SelectedLanguage = _currentData.twoLetterIsoLanguageName;
        }
    }

    public void UpdateView()
    {
        if (_currentData is null || currentLanguage is null)
        {
            return;
        }

        var isCurrent = currentLanguage.SelectedLanguage == _currentData.twoLetterIsoLanguageName;
        // With no picture assigned for this state the previous one stays, and the label is still
        // sent.
        if ((isCurrent ? spriteCurrent : spriteNormal) is { } sprite)
        {
            actionSetSprite.Invoke(sprite);
        }

        actionSetLabel.Invoke(_currentData.nativeName);
    }

    protected override void OnEnable()
    {
        currentLanguage?.OnChangedLanguage += OnChangedLanguage;
        UpdateView();
    }

    protected override void OnDisable() => currentLanguage?.OnChangedLanguage -= OnChangedLanguage;

    private void OnChangedLanguage(string language) => UpdateView();
}
