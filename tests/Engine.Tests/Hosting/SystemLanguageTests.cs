/*
 * Checks the order in which languages are read from the locale variables, as two-letter codes
 * without region, encoding or modifier.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL goes before LC_MESSAGES and LANG, and an empty value counts as unset. In
    /// "pt_BR:de_AT.UTF-8::ast:en" the empty entry and the three-letter one are skipped, and "en"
    /// appears once although LANG names it too.
    /// </summary>
    [Theory]
    [InlineData(null, null, "fr_FR.UTF-8", null, "fr")]
    [InlineData("de_DE.UTF-8", null, "fr_FR.UTF-8", null, "de")]
    [InlineData(null, "ru_RU.UTF-8", "fr_FR.UTF-8", null, "ru")]
    [InlineData("", null, "es", null, "es")]
    [InlineData(null, null, "C.UTF-8", null, "")]
    [InlineData("POSIX", null, "fr_FR.UTF-8", null, "")]
    [InlineData(null, null, null, null, "")]
    [InlineData(null, null, "en_US.UTF-8", "fr", "fr en")]
    [InlineData(null, null, "en_US.UTF-8", "pt_BR:de_AT.UTF-8::ast:en", "pt de en")]
    [InlineData("ru_RU.UTF-8", null, "en_US.UTF-8", "fr@euro", "fr ru")]
    [InlineData(null, null, "C.UTF-8", "fr", "")]
    [InlineData(null, null, null, "fr", "")]
    public void The_languages_come_from_LANGUAGE_before_the_first_locale_variable_set_unless_that_locale_is_c(string? all, string? messages, string? lang, string? language, string expected)
    {
        // All four names are present, even when null, because the indexer throws for a missing
        // key; asking for another variable would fail the test.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language };

        Assert.Equal(expected, string.Join(' ', ApplicationInfo.LanguagesFromLocale(name => variables[name])));
    }
}
