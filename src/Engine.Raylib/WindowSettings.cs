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

    /// <summary>4x multisampling: smoother straight edges at several times the drawing cost (the sprites already have soft painted edges).</summary>
    public bool Multisampling { get; init; }

    /// <summary>Counts the pixels the renderer shades, for a benchmark (see <see cref="RaylibBackend.Work"/>); each frame then ends with a query.</summary>
    public bool CountShadedPixels { get; init; }

    /// <summary>Keeps each sprite's pixels after it is on the graphics card, for a program that also renders frames without the window.</summary>
    public bool KeepSpritePixels { get; init; }
}
