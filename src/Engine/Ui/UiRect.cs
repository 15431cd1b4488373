using System.Numerics;

namespace Engine;

/// <summary>
/// The rectangle of an interface element inside its parent's: anchors as fractions of the parent,
/// a pivot as a fraction of itself, an offset of the pivot from the anchors and a size added to the
/// anchors' span, all in canvas units. The object's local scale and rotation apply about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Where the element came in the last frame's drawing, from 1; a higher one is drawn over a lower one.</summary>
    public int DrawnAt { get; internal set; }

    /// <summary>Local space (origin at the pivot, canvas units) to screen pixels, as of the last layout.</summary>
    public Matrix3x2 ToScreen { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The rectangle in the element's own space: from -Pivot·Size to (1 - Pivot)·Size.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal void Layout(Rect parentLocal, Matrix3x2 parentToScreen)
    {
        var parentMin = new Vector2(parentLocal.X, parentLocal.Y);
        var parentSize = new Vector2(parentLocal.Width, parentLocal.Height);
        var anchorLow = parentMin + AnchorMin * parentSize;
        var anchorHigh = parentMin + AnchorMax * parentSize;
        Size = anchorHigh - anchorLow + SizeDelta;
        var pivotInParent = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var scale = Transform.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(Transform.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotInParent);
        ToScreen = local * parentToScreen;
    }

    /// <summary>Whether a screen point falls inside the rectangle as last laid out.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(screen, inverse));
    }
}
