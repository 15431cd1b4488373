/*
 * Checks that the game's text keys, the shipped English file and the built-in English agree.
 * Reflection collects the key constants and JSON parsing the file's keys, and the two sets are
 * compared in both directions. The last test loads the texts through a source that finds nothing,
 * which leads to the built-in copy.
 */
using System.Reflection;
using System.Text.Json;
using App.Texts;
using Engine;

namespace App.Tests.Texts;

public sealed class TextKeysTests
{
    private static readonly string EnglishFile = Path.Combine(AppContext.BaseDirectory, "content", GameTexts.Key(GameTexts.Language));

    [Fact]
    public void Every_key_the_game_uses_has_an_english_text_and_every_english_text_is_used()
    {
        // Only constants count, since IsLiteral drops static readonly fields. GetRawConstantValue
        // gives the key string itself, the name an entry has in the JSON file.
        var used = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToHashSet(StringComparer.Ordinal);
        var english = ReadKeys(File.ReadAllText(EnglishFile));

        // Sorted differences make a failure list the stray keys in a stable order.
        Assert.Empty(used.Except(english).Order());
        Assert.Empty(english.Except(used).Order());
    }

    [Fact]
    public void The_built_in_english_is_the_shipped_file()
    {
        Assert.Equal(File.ReadAllText(EnglishFile), GameTexts.BuiltInEnglish());
    }

    [Fact]
    public void Without_its_texts_file_the_game_reports_it_and_shows_the_built_in_english()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, TextAssets = new NoTexts() });
        // The expectation is in place before Load runs, because Load is what logs this error.
        using var reported = host.Log.ExpectError("The texts 'texts/en.json' are missing");

        var texts = GameTexts.Load(host);

        Assert.True(host.Log.Contains(LogLevel.Error, "The texts 'texts/en.json' are missing"));
        Assert.Equal("SCORE", texts.Get(TextKeys.HudScore));
    }

    private static HashSet<string> ReadKeys(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(entry => entry.Name).ToHashSet(StringComparer.Ordinal);
    }

    private sealed class NoTexts : ITextAssetSource
    {
        public string? Read(string key) => null;
    }
}
