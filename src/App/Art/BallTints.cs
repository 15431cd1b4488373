using GameComponents.BallTypes;

namespace App.Art;

/// <summary>The tint the effects of a ball type share: its plain colour (a two-coloured ball's first), or a pale glow for specials.</summary>
internal static class BallTints
{
    public const string Special = "special";
    private const uint SpecialRgb = 0xCFE8FF;

    public static string KeyOf(BallTypeId type)
    {
        var colourType = type.GetAttribute<SubTypeAttribute>()?.BallTypeId ?? type;
        return BallColor.All.Any(c => c.Id == colourType.Id) ? colourType.Id : Special;
    }

    public static uint Rgb(string key, BallPalette palette) =>
        BallColor.All.FirstOrDefault(c => c.Id == key) is { } colour ? palette.Rgb(colour) : SpecialRgb;
}
