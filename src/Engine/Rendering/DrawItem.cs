using System.Numerics;

namespace Engine;

/// <summary>
/// One thing to draw. A sprite fills the quad from -Pivot·Size to (1 - Pivot)·Size in its local
/// space; a text is centred vertically on the local origin. <see cref="Transform"/> maps local space
/// to world units, or to screen pixels (origin at the lower left) when <see cref="ScreenSpace"/> is set.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;
    public bool ScreenSpace;
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Vector2 Size;
    public Vector2 Pivot;
    public Color Color;
    public int SortingLayer;
    public int SortingOrder;
    public long Sequence;
    public FillMethod Fill;
    public float FillAmount;
    public bool FlipX;
    public bool FlipY;
    public string? Text;
    public float FontSize;
    public TextAlignment Alignment;
    public Color OutlineColor;
    public float OutlineWidth;
}
