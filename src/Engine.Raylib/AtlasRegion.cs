namespace Engine.Raylib;

/// <summary>Where a sprite's pixels sit in an atlas page, in the page's texture coordinates (v = 0 at the top row).</summary>
internal readonly record struct AtlasRegion(uint TextureId, float U0, float V0, float U1, float V1);
