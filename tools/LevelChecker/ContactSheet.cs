/*
 * Lays pictures out in a grid, row by row in the order given, with each file's name above its
 * picture, and saves the sheet as a PNG. The sheet's size follows from the number of pictures, so
 * it is worked out before the surface is made.
 */
using SkiaSharp;

namespace LevelChecker;

/// <summary>Screenshots of levels side by side, scaled down, each under its file's name: a look at many levels at once.</summary>
public static class ContactSheet
{
    private const int Columns = 5;
    private const int TileWidth = 270;
    private const int TileHeight = 480;
    private const int Caption = 26;
    private const int Gap = 8;

    private static readonly SKColor Background = new(0x10, 0x1C, 0x30);
    private static readonly SKColor Ink = new(0xF2, 0xF2, 0xF2);

    public static void Write(IReadOnlyList<string> pictures, string path)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        // Rounds up, so a part-filled row counts: 11 pictures give 15 / 5 = 3 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var width = (Columns * (TileWidth + Gap)) + Gap;
        var height = (rows * (TileHeight + Caption + Gap)) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var typeface = ToolPicture.Typeface();
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            // A file that does not decode ends the run before the sheet is saved.
            using var picture = SKBitmap.Decode(pictures[i]) ?? throw new InvalidDataException($"{pictures[i]} is not a picture");
            // Picture 7 falls in column 2 of row 1: x = 8 + 2 * 278 = 564 and y = 8 + 514 = 522.
            var x = Gap + ((i % Columns) * (TileWidth + Gap));
            var y = Gap + ((i / Columns) * (TileHeight + Caption + Gap));
            using var image = SKImage.FromBitmap(picture);
            // The picture fills the whole tile, whatever its own proportions.
            canvas.DrawImage(image, new SKRect(x, y + Caption, x + TileWidth, y + Caption + TileHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.DrawText(Path.GetFileNameWithoutExtension(pictures[i]).Replace('_', ' '), x + (TileWidth / 2f), y + 19, SKTextAlign.Center, font, ink);
        }

        ToolPicture.SavePng(surface, path);
    }
}
