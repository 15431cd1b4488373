using SkiaSharp;

namespace Engine;

/// <summary>The image made from one version of a sprite's pixels.</summary>
internal sealed record PaintedImage(int Version, SKImage Image);
