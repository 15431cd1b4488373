namespace Engine;

/// <summary>How an image shows only part of itself: none, from the left, from the bottom, or a clockwise sweep from the top.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
