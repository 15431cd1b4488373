namespace Engine;

/// <summary>A two-pole, two-zero filter in direct form I, in double precision so long runs keep their accuracy.</summary>
internal struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double _x1;
    private double _x2;
    private double _y1;
    private double _y2;

    public readonly double B0 => b0;

    public readonly double B1 => b1;

    public readonly double B2 => b2;

    public readonly double A1 => a1;

    public readonly double A2 => a2;

    public double Process(double x)
    {
        var y = (b0 * x) + (b1 * _x1) + (b2 * _x2) - (a1 * _y1) - (a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
