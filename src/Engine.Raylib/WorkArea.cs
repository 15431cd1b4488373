namespace Engine.Raylib;

/// <summary>The part of a monitor that windows may take, in screen pixels: the monitor less the desktop's panels and docks.</summary>
public readonly record struct WorkArea(int X, int Y, int Width, int Height)
{
    /// <summary>What the two areas share; the first when they share nothing, as with a desktop's area on another monitor.</summary>
    public WorkArea Within(WorkArea other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, bottom) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return right > left && bottom > top ? new WorkArea(left, top, right - left, bottom - top) : this;
    }
}
