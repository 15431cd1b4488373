namespace Engine;

/// <summary>What a host needs from the machine: a screen, input, sound and a few system services.</summary>
public interface IPlatformBackend : IDisposable
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Where the host's mix goes once a frame.</summary>
    IAudioOutput Audio { get; }

    /// <summary>Fills this frame's input state.</summary>
    void PollInput(InputState input);

    /// <summary>Shows one frame's draw list.</summary>
    void Present(DrawList drawList);

    /// <summary>Writes the last presented frame as a PNG.</summary>
    void SaveScreenshot(string path);

    void OpenUrl(string url);

    /// <summary>Puts text on the system clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>The text on the system clipboard, or null when there is none.</summary>
    string? GetClipboardText() => null;

    /// <summary>The font file text is drawn with, so that texts are measured in it; none for the built-in one.</summary>
    string? FontFile => FontLocator.FindFontFile();

    /// <summary>Brings the game's window in front of the others and gives it the focus; nothing without a window.</summary>
    void BringToFront()
    {
    }
}
