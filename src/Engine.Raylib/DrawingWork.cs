namespace Engine.Raylib;

/// <summary>
/// What the window has drawn since it opened, counted in work that the machine's load does not change:
/// frames drawn, drawing passes (one per changed part of the screen), items, batches (each a draw call of
/// the renderer), the pixels of the screen drawn again, and the pixels the renderer shaded into them.
/// </summary>
/// <param name="ShadedPixels">Counted only when the window was opened with <see cref="WindowSettings.CountShadedPixels"/>; 0 otherwise.</param>
public readonly record struct DrawingWork(long Frames, long Passes, long Items, long Batches, long RedrawnPixels, long ShadedPixels)
{
    public static DrawingWork operator -(DrawingWork a, DrawingWork b) =>
        new(a.Frames - b.Frames, a.Passes - b.Passes, a.Items - b.Items, a.Batches - b.Batches, a.RedrawnPixels - b.RedrawnPixels, a.ShadedPixels - b.ShadedPixels);
}
