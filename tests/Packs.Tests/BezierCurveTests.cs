/*
 * Checks the points BezierCurve.GetPoint returns for curves with three and four control points,
 * inside and outside the range 0 to 1.
 */
using System.Numerics;
using Packs;

namespace Packs.Tests;

public sealed class BezierCurveTests
{
    /// <summary>
    /// At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 0.75 + 0.25 = 1 and y = 0.375 + 0.375 =
    /// 0.75. Percentages of -1 and 7 are held to the end points.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.75f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(7f, 2f, 0f)]
    public void A_cubic_curve_is_evaluated_within_its_ends(float percent, float x, float y)
    {
        var curve = new BezierCurve([Vector3.Zero, new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 0f), new Vector3(2f, 0f, 0f)]);

        var point = curve.GetPoint(percent);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    [Fact]
    public void Evaluating_twice_gives_the_same_point()
    {
        var curve = new BezierCurve([Vector3.Zero, new Vector3(2f, 5f, 0f), new Vector3(0f, 10f, 0f)]);
        var first = curve.GetPoint(0.25f);
        // A second call would differ if the first one overwrote the control points while
        // evaluating.
        Assert.Equal(first, curve.GetPoint(0.25f));
        Assert.True(Vector3.Distance(new Vector3(0.75f, 2.5f, 0f), first) < 1e-5f);
    }
}
