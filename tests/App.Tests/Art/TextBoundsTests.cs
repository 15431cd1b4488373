/*
 * Runs one frame with a single text, asks the draw list for that text's box, then renders the same
 * list with Skia and checks each pixel that differs from the background against the box. The frame
 * has to run first, as it fills the draw list that both the box and the picture come from.
 */
using System.Numerics;
using Engine;

namespace App.Tests.Art;

/// <summary>
/// The window redraws only the boxes of what changed, so a text's box must hold every pixel the text
/// paints, in the game's font, at every alignment, with an outline, for wide and accented letters.
/// </summary>
public sealed class TextBoundsTests
{
    [Theory]
    [InlineData("WWWWMMMM", TextAlignment.Left, 0f)]
    [InlineData("WWWWMMMM", TextAlignment.Right, 0f)]
    [InlineData("Œuvre Ÿ Ääçé", TextAlignment.Center, 0.12f)]
    [InlineData("Щ Ж Ё ЮЯ", TextAlignment.Center, 0.2f)]
    [InlineData("jgpqy|()", TextAlignment.Left, 0.12f)]
    [InlineData("+10", TextAlignment.Center, 0.08f)]
    [InlineData("i", TextAlignment.Right, 0.3f)]
    public void Every_pixel_a_text_paints_lies_inside_its_box(string text, TextAlignment alignment, float outline)
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
        host.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var holder = host.CreateObject("Text");
        holder.Transform.LocalPosition = new Vector3(0.3f, -1.2f, 0f);
        var label = holder.AddComponent<WorldText>();
        (label.Text, label.Alignment, label.FontSize, label.OutlineWidth, label.OutlineColor) = (text, alignment, 0.9f, outline, Color.Black);
        host.RunFrame(1 / 60f);
        var box = host.DrawList.ScreenBounds(host.DrawList.Items[0]);

        using var renderer = new SkiaDrawListRenderer(FontLocator.FindFontFile());
        using var picture = renderer.Render(host.DrawList);
        // The corner pixel stands for the background, which holds as long as the text stays clear
        // of that corner.
        var background = picture.GetPixel(0, 0);
        var painted = 0;
        for (var row = 0; row < picture.Height; row++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, row) == background)
                {
                    continue;
                }

                painted++;
                // The picture counts rows from the top and the box counts y from the bottom: in a
                // picture 960 high, row 0 is y 959. X1 and Y1 are exclusive.
                var y = picture.Height - 1 - row;
                Assert.True(x >= box.X0 && x < box.X1 && y >= box.Y0 && y < box.Y1, $"Pixel ({x}, {y}) of '{text}' lies outside its box {box}.");
            }
        }

        // Without this an empty picture would pass, as no pixel would have been checked.
        Assert.True(painted > 100, $"'{text}' painted only {painted} pixels.");
    }
}
