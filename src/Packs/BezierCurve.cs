using System.Numerics;

namespace Packs;

/// <summary>A Bézier curve of any degree, evaluated by de Casteljau's construction.</summary>
public sealed class BezierCurve
{
    private readonly Vector3[] _points;
    private readonly Vector3[] _scratch;

    public BezierCurve(IReadOnlyList<Vector3> points)
    {
        _points = [.. points];
        _scratch = new Vector3[_points.Length];
    }

    /// <summary>The point at <paramref name="percent"/> along the curve, clamped to [0, 1]; the origin for a curve without points.</summary>
    public Vector3 GetPoint(float percent)
    {
        if (_points.Length == 0)
        {
            return Vector3.Zero;
        }

        var t = Math.Clamp(percent, 0f, 1f);
        Array.Copy(_points, _scratch, _points.Length);
        for (var count = _points.Length - 1; count > 0; count--)
        {
            for (var index = 0; index < count; index++)
            {
                _scratch[index] = Vector3.Lerp(_scratch[index], _scratch[index + 1], t);
            }
        }

        return _scratch[0];
    }
}
