using System.Text.RegularExpressions;
using App.Texts;
using Engine;
using Packs.Localization;

namespace App.Tests.Support;

/// <summary>The texts the last frame drew, and which language's texts they are.</summary>
internal sealed partial class ShownTexts(TextTable texts)
{
    /// <summary>Names that read the same in every language: the languages' own names on the language list.</summary>
    private static readonly HashSet<string> Values = [.. GameLanguages.Shipped.Select(language => language.NativeName)];

    /// <summary>Every text that holds a letter on a shown object of the loaded scenes and the kept one, whole (not cut into its lines).</summary>
    public static List<string> Drawn(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var drawn = new List<string>();
        var (ui, world) = (new List<UiText>(), new List<WorldText>());
        foreach (var root in host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene).Distinct().SelectMany(scene => scene.RootObjects))
        {
            root.GetComponentsInChildren(ui);
            root.GetComponentsInChildren(world);
        }

        drawn.AddRange(ui.Where(text => text.Enabled && text.SceneObject.ActiveInHierarchy && text.Color.A > 0f).Select(text => text.Text));
        drawn.AddRange(world.Where(text => text.Enabled && text.SceneObject.ActiveInHierarchy && text.Color.A > 0f).Select(text => text.Text));
        return [.. drawn.Where(text => text.Any(char.IsLetter))];
    }

    /// <summary>
    /// What is wrong with <paramref name="drawn"/> in <paramref name="language"/>: a text that only
    /// <paramref name="old"/> writes so, or one that no key of the game gives.
    /// </summary>
    public IEnumerable<string> Problems(IEnumerable<string> drawn, string old, string language)
    {
        foreach (var text in drawn)
        {
            if (Values.Contains(text))
            {
                continue;
            }

            var stale = texts.Keys.FirstOrDefault(key => texts.Get(key, old) != texts.Get(key, language)
                && Matches(texts.Get(key, old), text) && !Matches(texts.Get(key, language), text));
            if (stale is not null)
            {
                yield return $"\"{text}\" is the {old} text of {stale}";
            }
            else if (!texts.Keys.Any(key => Matches(texts.Get(key, language), text)))
            {
                yield return $"\"{text}\" is no text of the game in {language}";
            }
        }
    }

    /// <summary>Whether <paramref name="text"/> is <paramref name="pattern"/> with its places filled; a pattern of places alone matches nothing.</summary>
    private static bool Matches(string pattern, string text)
    {
        if (!pattern.Any(char.IsLetter))
        {
            return false;
        }

        var parts = Place().Split(pattern).Select(Regex.Escape);
        return Regex.IsMatch(text, "^" + string.Join("(.+?)", parts) + "$", RegexOptions.Singleline);
    }

    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}")]
    private static partial Regex Place();
}
