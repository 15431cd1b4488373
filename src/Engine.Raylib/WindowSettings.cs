namespace Engine.Raylib;

/// <summary>How the window opens: a portrait 9:16 window that can be resized, capped at 60 frames.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Game";

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The picture the desktop shows for the window (title bar, task switcher); none keeps the system's.</summary>
    public Sprite? Icon { get; init; }
}
