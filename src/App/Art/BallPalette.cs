using GameComponents.BallTypes;

namespace App.Art;

/// <summary>
/// The body colours of the plain balls. Besides the standard one, two palettes keep every pair of
/// colours far apart for players with a red-green (protanopia, deuteranopia) or a blue-yellow
/// (tritanopia) colour-vision deficiency; the symbols stay on in all of them.
/// </summary>
public sealed class BallPalette
{
    private readonly Dictionary<string, uint> _rgbById;

    private BallPalette(string key, params uint[] rgbInColourOrder)
    {
        Key = key;
        _rgbById = BallColor.All.Zip(rgbInColourOrder).ToDictionary(pair => pair.First.Id, pair => pair.Second);
    }

    public static BallPalette Standard { get; } = new("standard", [.. BallColor.All.Select(c => c.Rgb)]);

    /// <summary>Crimson, amber, lemon, mint, blue and magenta: apart in lightness as well as in the blue-yellow axis.</summary>
    public static BallPalette RedGreenSafe { get; } = new("red-green", 0xAA1C44, 0xAF7D00, 0xF5EE00, 0x57FFBF, 0x005AFA, 0xCC3CA7);

    /// <summary>Red, orange, lime, spring green, blue and lilac: apart in the red-green axis.</summary>
    public static BallPalette BlueYellowSafe { get; } = new("blue-yellow", 0xEA0017, 0xFC8A00, 0xCEF44C, 0x23FF81, 0x0070FF, 0xA06CB6);

    public static IReadOnlyList<BallPalette> All { get; } = [Standard, RedGreenSafe, BlueYellowSafe];

    /// <summary>The name the preference store keeps.</summary>
    public string Key { get; }

    public uint Rgb(BallColor colour) => _rgbById[colour.Id];

    /// <summary>The palette stored under <paramref name="key"/>; none for a key no palette has.</summary>
    public static BallPalette? Find(string key) => All.FirstOrDefault(p => p.Key == key);

    public override string ToString() => Key;
}
