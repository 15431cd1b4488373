/*
 * Checks how a two-letter language is derived from locale variables handed in through a lookup
 * function, so the real environment plays no part. An empty LC_ALL is passed over, whereas "POSIX"
 * or "C.UTF-8" ends the search with null.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("de_DE.UTF-8", null, "fr_FR.UTF-8", "de")]
    [InlineData(null, "ru_RU.UTF-8", "fr_FR.UTF-8", "ru")]
    [InlineData("", null, "es", "es")]
    [InlineData(null, null, "C.UTF-8", null)]
    [InlineData("POSIX", null, "fr_FR.UTF-8", null)]
    [InlineData(null, null, null, null)]
    public void The_language_comes_from_the_first_locale_variable_set_in_posix_order(string? all, string? messages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, ApplicationInfo.LanguageFromLocale(name => variables[name]));
    }
}
