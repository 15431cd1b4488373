/*
 * Tests how the language is chosen: a stored pick comes first, then the first system language that
 * is shipped, then the fallback "en". The store is the preferences of the test's own host, which a
 * test reads after a pick or fills before it builds the selection.
 */
using Engine;
using Packs.Localization;

namespace Packs.Tests.Audio.Localization;

public sealed class CurrentLanguageTests : IDisposable
{
    private static readonly string[] Shipped = ["en", "fr", "de"];

    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The system's order decides, not the shipped one: "ja:de:fr" skips "ja" and gives "de",
    /// although "fr" stands before "de" in Shipped.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("de", "de")]
    [InlineData("ja", "en")]
    [InlineData("ja:de:fr", "de")]
    [InlineData("eo:ja", "en")]
    public void A_first_start_follows_the_first_system_language_that_is_shipped_and_stores_nothing(string system, string expected)
    {
        var current = new CurrentLanguage(_host.Preferences, Shipped, system.Split(':'), "en", _host.Log);

        Assert.Equal(expected, current.SelectedLanguage);
        // With nothing stored, a later start is free to follow the system again.
        Assert.False(_host.Preferences.HasKey(CurrentLanguage.PreferenceKey));
    }

    [Fact]
    public void A_pick_is_stored_wins_over_the_system_and_is_announced()
    {
        var current = new CurrentLanguage(_host.Preferences, Shipped, ["fr"], "en", _host.Log);
        var announced = new List<string>();
        current.OnChangedLanguage += announced.Add;

        current.SelectedLanguage = "de";

        Assert.Equal("de", current.SelectedLanguage);
        Assert.Equal("de", _host.Preferences.GetString(CurrentLanguage.PreferenceKey));
        Assert.Equal(["de"], announced);
    }

    [Fact]
    public void A_stored_code_the_game_does_not_ship_shows_the_fallback_and_is_reported_once()
    {
        _host.Preferences.SetString(CurrentLanguage.PreferenceKey, "xx");
        var current = new CurrentLanguage(_host.Preferences, Shipped, ["fr"], "en", _host.Log);

        // The system's "fr" is shipped, yet an unknown stored code leads to the fallback. The
        // second read is there to show that the warning is not repeated.
        Assert.Equal("en", current.SelectedLanguage);
        Assert.Equal("en", current.SelectedLanguage);
        Assert.Equal(1, _host.Log.Count(LogLevel.Warning, "The stored language 'xx' is not shipped"));
    }
}
