/*
 * Multiplies each ball sprite's mean colour by its template's colorNormal and colorGray and
 * compares the two products. MeanOpaqueColour supplies the colour, and Hue, HueDistance and
 * Lightness turn it into hue in degrees and lightness from 0 to 1.
 */
using App.Catalog;
using Engine;

namespace App.Tests.Catalog;

/// <summary>The hint dims the balls that do not match the launcher's, but each must still read as its own colour.</summary>
public sealed class BallHintTintTests
{
    private const float MaxHueShiftDegrees = 6f;
    private const float MinTintedLightness = 0.36f;
    /// <summary>
    /// The share of its normal lightness a dimmed ball may keep: from 0.6 it must fall to 0.51 or
    /// lower.
    /// </summary>
    private const float MaxLightnessKept = 0.85f;

    [Fact]
    public void A_dimmed_ball_keeps_its_hue_stays_light_and_still_looks_dimmed()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var catalog = new GameCatalog(host);
        foreach (var colour in catalog.Balls.Colors)
        {
            var template = catalog.BallTemplateStore.GetBall(colour)!;
            var normal = MeanOpaqueColour(template.CurrentSprite!) * template.colorNormal;
            var dimmed = MeanOpaqueColour(template.CurrentSprite!) * template.colorGray;

            Assert.True(HueDistance(Hue(normal), Hue(dimmed)) < MaxHueShiftDegrees, $"{colour.Id}: hue {Hue(normal):F0} -> {Hue(dimmed):F0}");
            Assert.True(Lightness(dimmed) >= MinTintedLightness, $"{colour.Id}: lightness {Lightness(dimmed):F2} is too dark");
            Assert.True(Lightness(dimmed) <= MaxLightnessKept * Lightness(normal), $"{colour.Id}: lightness {Lightness(normal):F2} -> {Lightness(dimmed):F2} hides no hint");
        }
    }

    /// <summary>
    /// Averages the pixels with full alpha, read as four bytes each with alpha last, so soft edges
    /// do not sway the result. The sprite needs at least one such pixel, as a count of 0 would make
    /// the mean NaN.
    /// </summary>
    private static Color MeanOpaqueColour(Sprite sprite)
    {
        float r = 0f, g = 0f, b = 0f;
        var count = 0;
        for (var i = 0; i < sprite.Pixels.Length; i += 4)
        {
            if (sprite.Pixels[i + 3] == 255)
            {
                r += sprite.Pixels[i];
                g += sprite.Pixels[i + 1];
                b += sprite.Pixels[i + 2];
                count++;
            }
        }

        return new Color(r / count / 255f, g / count / 255f, b / count / 255f);
    }

    private static float Lightness(Color c) => (Max(c) + Min(c)) / 2f;

    private static float Hue(Color c)
    {
        var max = Max(c);
        var chroma = max - Min(c);
        if (chroma <= 0f)
        {
            // A grey has no hue, and going on would divide by a chroma of zero.
            return 0f;
        }

        // Adding 6 keeps the red sector positive and the modulo folds it back: (1, 0, 0.5) gives
        // -0.5 + 6 = 5.5, or 330 degrees, while (0, 1, 0) gives 2, or 120.
        var sector = max == c.R ? ((c.G - c.B) / chroma) + 6f : max == c.G ? ((c.B - c.R) / chroma) + 2f : ((c.R - c.G) / chroma) + 4f;
        return sector * 60f % 360f;
    }

    /// <summary>
    /// Takes the shorter way round the circle: 350 and 10 lie 340 apart one way, so the result is
    /// 20.
    /// </summary>
    private static float HueDistance(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }

    private static float Max(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));

    private static float Min(Color c) => MathF.Min(c.R, MathF.Min(c.G, c.B));
}
