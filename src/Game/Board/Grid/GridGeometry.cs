using System.Numerics;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// The spacing of the grid for a ball radius r: neighbours in a row are 2r apart, rows √3·r apart,
/// and odd rows (y = −1 included) are shifted left by r.
/// </summary>
public static class GridGeometry
{
    public static float XSpace(float radius) => 2f * radius;

    public static float YSpace(float radius)
    {
        var xSpace = XSpace(radius);
        return MathF.Sqrt((xSpace * xSpace) - ((xSpace / 2f) * (xSpace / 2f)));
    }

    public static Vector3 GridToLocal(GridPosition gridPosition, float radius)
    {
        var x = XSpace(radius) * gridPosition.X;
        if (gridPosition.IsOddRow)
        {
            x -= radius;
        }

        return new Vector3(x, YSpace(radius) * gridPosition.Y, 0f);
    }

    /// <summary>Nearest cell; ties go to the even integer, taken in double precision from the float quotient.</summary>
    public static GridPosition LocalToGrid(Vector3 localPosition, float radius)
    {
        var y = NearestInteger(localPosition.Y / YSpace(radius));
        var x = localPosition.X;
        if ((y & 1) != 0)
        {
            x += radius;
        }

        return new GridPosition(NearestInteger(x / XSpace(radius)), y);
    }

    private static int NearestInteger(float quotient) => (int)Math.Round((double)quotient, MidpointRounding.ToEven);
}
