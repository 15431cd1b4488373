namespace Engine.Raylib;

/// <summary>A white picture kept as its coverage alone: one alpha byte a pixel, top row first.</summary>
internal sealed record GlyphCoverage(int Width, int Height, byte[] Alpha);
