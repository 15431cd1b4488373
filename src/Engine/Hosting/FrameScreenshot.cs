namespace Engine;

/// <summary>The picture of frame <see cref="Frame"/> (counted from 1) goes to <see cref="Path"/> as a PNG.</summary>
public sealed record FrameScreenshot(int Frame, string Path);
