/*
 * Forwards to the shared CurrentLanguage, so SetLanguage also saves the code and raises the change
 * event.
 */
namespace Packs.Localization;

/// <summary>Lets scene events reach the selected language.</summary>
public sealed class CurrentLanguageObject(string name, CurrentLanguage currentLanguage) : SharedAssetObject(name)
{
    public void SetLanguage(string language) => currentLanguage.SelectedLanguage = language;

    public string GetSelectedLanguage() => currentLanguage.SelectedLanguage;
}
