/*
 * Measures how far apart two packed RGB colours look to a given sight. DeltaE sends each colour
 * through Simulate, which makes it linear and applies the matrix, then through Lab, and takes the
 * straight-line distance between the results.
 */
namespace App.Tests.Art;

/// <summary>
/// Full-severity colour-vision deficiencies simulated with the matrices of Machado, Oliveira and
/// Fernandes (2009) on linear sRGB, and the CIE76 colour difference of the results in CIELAB (D65).
/// </summary>
internal static class ColourVision
{
    /// <summary>
    /// Each row sums to 1 within rounding, so greys and white come out unchanged.
    /// </summary>
    private static readonly Dictionary<Deficiency, double[,]> Matrices = new()
    {
        [Deficiency.None] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        [Deficiency.Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        [Deficiency.Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Deficiency.Tritanopia] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    public static double DeltaE(uint rgbA, uint rgbB, Deficiency deficiency)
    {
        var a = Lab(Simulate(rgbA, deficiency));
        var b = Lab(Simulate(rgbB, deficiency));
        return Math.Sqrt(Square(a.L - b.L) + Square(a.A - b.A) + Square(a.B - b.B));
    }

    private static double[] Simulate(uint rgb, Deficiency deficiency)
    {
        // Red is in bits 16 to 23, green in 8 to 15 and blue in 0 to 7; higher bits are ignored.
        double[] linear = [Linear((rgb >> 16) & 0xFF), Linear((rgb >> 8) & 0xFF), Linear(rgb & 0xFF)];
        var m = Matrices[deficiency];
        var seen = new double[3];
        for (var row = 0; row < 3; row++)
        {
            // The weights can leave the range: pure green under protanopia gives a red of
            // 1.052583, cut to 1.
            seen[row] = Math.Clamp((m[row, 0] * linear[0]) + (m[row, 1] * linear[1]) + (m[row, 2] * linear[2]), 0, 1);
        }

        return seen;
    }

    private static (double L, double A, double B) Lab(double[] rgb)
    {
        // Dividing by the white point makes white 1 on all three axes, hence L = 100 and A = B =
        // 0.
        var x = ((0.4124564 * rgb[0]) + (0.3575761 * rgb[1]) + (0.1804375 * rgb[2])) / 0.95047;
        var y = (0.2126729 * rgb[0]) + (0.7151522 * rgb[1]) + (0.0721750 * rgb[2]);
        var z = ((0.0193339 * rgb[0]) + (0.1191920 * rgb[1]) + (0.9503041 * rgb[2])) / 1.08883;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return ((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// The straight part near black meets the cube root at 6/29, and F(0) = 16/116 gives black an L
    /// of 0.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : ((24389.0 / 27 * t) + 16) / 116;

    private static double Linear(uint channel)
    {
        var c = channel / 255.0;
        // Undoes the sRGB curve: channel 128 becomes about 0.216, not 0.5.
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double Square(double v) => v * v;
}
