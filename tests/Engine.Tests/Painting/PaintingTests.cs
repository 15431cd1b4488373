/*
 * Checks the painting helpers by drawing small sprites and reading single pixels, and by measuring
 * symbol outlines. Shading and gradient tests paint through SpritePainter and look up bytes in the
 * finished sprite. Symbol tests work on the paths alone, without drawing them.
 */
using Engine;
using SkiaSharp;

namespace Engine.Tests.Painting;

public class PaintingTests
{
    [Fact]
    public void A_sphere_is_lit_from_the_upper_left_and_leaves_its_corners_clear()
    {
        var color = new Color(0.2f, 0.4f, 0.9f);
        // The sphere has its centre at (50, 50) and radius 40. Both compared points lie inside it,
        // about 25 and 30 pixels from the centre, while (2, 2) is well outside and must stay
        // transparent.
        var sprite = SpritePainter.Paint("sphere", 100, 100, canvas => Shading.Sphere(canvas, new SKPoint(50, 50), 40, color));

        var upperLeft = Pixel(sprite, 35, 30);
        var lowerRight = Pixel(sprite, 70, 72);
        Assert.Equal(0, Pixel(sprite, 2, 2).A);
        Assert.Equal(255, Pixel(sprite, 50, 50).A);
        Assert.True(Brightness(upperLeft) > Brightness(lowerRight) + 100, $"{upperLeft} is not brighter than {lowerRight}");
    }

    [Fact]
    public void A_soft_shadow_falls_where_it_is_offset_and_fades_at_its_edge()
    {
        var sprite = SpritePainter.Paint("shadow", 100, 100, canvas =>
        {
            using var disc = SymbolPaths.Circle(new SKPoint(50, 40), 20);
            // The offset moves the disc from y 20-60 to y 40-80. Its new centre at y = 60 is
            // solid, and y = 25 is clear because the helper paints only the shadow and not the
            // disc. At y = 80, on the blurred rim, alpha lies in between.
            Shading.SoftShadow(canvas, disc, new SKPoint(0, 20), 4f, Color.Black);
        });

        Assert.Equal(255, Pixel(sprite, 50, 60).A);
        Assert.Equal(0, Pixel(sprite, 50, 25).A);
        Assert.InRange(Pixel(sprite, 50, 80).A, 40, 220);
    }

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Symbols_cover_their_centre_and_stay_within_their_radius(string name, SKPath path, bool coversCentre)
    {
        // The test case hands over a native Skia path, and the test that uses it disposes it.
        using (path)
        {
            Assert.Equal(coversCentre, path.Contains(50, 50));
            var bounds = path.TightBounds;
            // Radius 30 around 50 allows 20 to 80; the extra 0.1 absorbs rounding in the curve
            // bounds.
            Assert.True(bounds.Left >= 19.9f && bounds.Right <= 80.1f && bounds.Top >= 19.9f && bounds.Bottom <= 80.1f, $"{name} spills out: {bounds}");
            Assert.True(bounds.Width > 20 && bounds.Height > 20, $"{name} is too small: {bounds}");
        }
    }

    public static TheoryData<string, SKPath, bool> Symbols()
    {
        var centre = new SKPoint(50, 50);
        // The ring is the only symbol with a hole, so it alone must not contain the centre.
        return new()
        {
            { "star", SymbolPaths.Star(centre, 30), true },
            { "heart", SymbolPaths.Heart(centre, 30), true },
            { "diamond", SymbolPaths.Diamond(centre, 30), true },
            { "triangle", SymbolPaths.Triangle(centre, 30), true },
            { "ring", SymbolPaths.Ring(centre, 30, 8), false },
            { "cross", SymbolPaths.Cross(centre, 30, 10), true },
        };
    }

    [Fact]
    public void A_vertical_gradient_runs_from_its_first_colour_at_the_top_to_its_last_at_the_bottom()
    {
        var sprite = SpritePainter.Paint("gradient", 10, 100, canvas =>
            Gradients.FillVertical(canvas, new SKRect(0, 0, 10, 100), [new Color(1, 0, 0), new Color(0, 0, 1)]));

        Assert.True(Pixel(sprite, 5, 1).R > 240 && Pixel(sprite, 5, 98).B > 240);
        Assert.InRange(Pixel(sprite, 5, 50).R, 100, 155);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(Sprite sprite, int x, int y)
    {
        // Pixels are stored row by row from the top, four bytes each in RGBA order: in a sprite 10
        // wide, (5, 50) starts at byte 2020.
        var i = (y * sprite.Width + x) * 4;
        return (sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
    }

    private static int Brightness((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B;
}
