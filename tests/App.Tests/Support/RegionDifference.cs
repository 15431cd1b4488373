using SkiaSharp;

namespace App.Tests.Support;

/// <summary>
/// Compares two pictures of one frame region by region: how far apart the mean colours (0-255 per
/// channel) of each cell of a grid are, so a glyph that two rasterizers place a pixel apart does not
/// count but a wrong fill over a part of the screen does.
/// </summary>
internal static class RegionDifference
{
    /// <returns>Per cell, the largest difference of the two mean colours over the three channels.</returns>
    public static double[,] Measure(SKBitmap a, SKBitmap b, int columns, int rows)
    {
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        var meanA = MeanColours(a, columns, rows);
        var meanB = MeanColours(b, columns, rows);
        var differences = new double[columns, rows];
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    var difference = Math.Abs(meanA[column, row, channel] - meanB[column, row, channel]);
                    differences[column, row] = Math.Max(differences[column, row], difference);
                }
            }
        }

        return differences;
    }

    private static double[,,] MeanColours(SKBitmap picture, int columns, int rows)
    {
        var sums = new double[columns, rows, 3];
        var counts = new int[columns, rows];
        for (var y = 0; y < picture.Height; y++)
        {
            var row = Math.Min(rows - 1, y * rows / picture.Height);
            for (var x = 0; x < picture.Width; x++)
            {
                var column = Math.Min(columns - 1, x * columns / picture.Width);
                var pixel = picture.GetPixel(x, y);
                sums[column, row, 0] += pixel.Red;
                sums[column, row, 1] += pixel.Green;
                sums[column, row, 2] += pixel.Blue;
                counts[column, row]++;
            }
        }

        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    sums[column, row, channel] /= Math.Max(1, counts[column, row]);
                }
            }
        }

        return sums;
    }
}
