namespace Packs.Localization;

/// <summary>
/// Picks the entry for a language: the exact code first, then the entry of the default language,
/// then the first entry; none when there are no entries.
/// </summary>
public static class LanguageLookup
{
    public static TEntry? Find<TEntry>(IReadOnlyList<TEntry> entries, Func<TEntry, LanguageInfo?> languageOf, string code, LanguageInfo? defaultLanguage)
        where TEntry : class
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(languageOf);
        foreach (var entry in entries)
        {
            if (string.Equals(languageOf(entry)?.twoLetterIsoLanguageName, code, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        if (defaultLanguage is not null)
        {
            foreach (var entry in entries)
            {
                if (ReferenceEquals(languageOf(entry), defaultLanguage))
                {
                    return entry;
                }
            }
        }

        return entries.Count > 0 ? entries[0] : null;
    }

    /// <summary>The languages of <paramref name="entries"/> in their order, each once.</summary>
    public static IReadOnlyList<LanguageInfo> Languages<TEntry>(IEnumerable<TEntry> entries, Func<TEntry, LanguageInfo?> languageOf)
    {
        var languages = new List<LanguageInfo>();
        foreach (var entry in entries)
        {
            if (languageOf(entry) is { } language && !languages.Contains(language))
            {
                languages.Add(language);
            }
        }

        return languages;
    }
}
