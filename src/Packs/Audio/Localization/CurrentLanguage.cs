using Engine;

namespace Packs.Localization;

/// <summary>
/// The language the player sees, kept in the preference store once chosen. Until then the first of the
/// system's languages that the game ships decides, the fallback language when it ships none; the
/// system's pick is not stored. A stored code the game does not ship (an old or edited profile) shows the fallback.
/// </summary>
public sealed class CurrentLanguage
{
    public const string PreferenceKey = "CurrentLanguageTwoLetterISO";

    private readonly PreferenceStore _preferences;
    private readonly HashSet<string> _shipped;
    private readonly string[] _systemLanguages;
    private readonly string _fallback;
    private readonly Log _log;
    private string? _reportedUnknown;

    public CurrentLanguage(PreferenceStore preferences, IEnumerable<string> shipped, IEnumerable<string> systemLanguages, string fallback, Log log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(shipped);
        ArgumentNullException.ThrowIfNull(systemLanguages);
        ArgumentNullException.ThrowIfNull(log);
        _preferences = preferences;
        _shipped = new HashSet<string>(shipped, StringComparer.Ordinal);
        _systemLanguages = [.. systemLanguages];
        _fallback = fallback;
        _log = log;
    }

    /// <summary>Raised after the selection changed, with the new code.</summary>
    public event Action<string>? OnChangedLanguage;

    public string SelectedLanguage
    {
        get
        {
            if (!_preferences.HasKey(PreferenceKey))
            {
                return _systemLanguages.FirstOrDefault(_shipped.Contains) ?? _fallback;
            }

            var stored = _preferences.GetString(PreferenceKey);
            if (_shipped.Contains(stored))
            {
                return stored;
            }

            if (_reportedUnknown != stored)
            {
                _reportedUnknown = stored;
                _log.Warning($"The stored language '{stored}' is not shipped; '{_fallback}' is shown instead.");
            }

            return _fallback;
        }

        set
        {
            _preferences.SetString(PreferenceKey, value);
            _preferences.Save();
            OnChangedLanguage?.Invoke(value);
        }
    }
}
