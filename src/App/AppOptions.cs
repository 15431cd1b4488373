using Engine;

namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    /// <summary>Frames a headless run draws when no frame count is given.</summary>
    public const int DefaultHeadlessFrames = 60;

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; the window otherwise runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Pictures of chosen frames of a headless run.</summary>
    public IReadOnlyList<FrameScreenshot> ScreenshotsAt { get; init; } = [];

    /// <summary>A WAV file that a headless run writes its mixed sound to.</summary>
    public string? AudioOut { get; init; }

    /// <summary>Timed input that a headless run plays instead of a player's.</summary>
    public InputScript? Input { get; init; }

    /// <summary>The level to open, counted from 1 as players do; the first one when not given.</summary>
    public int? Level { get; init; }

    /// <summary>A level file to play (made, imported or shipped), read and checked already, with its file name.</summary>
    public (string Name, GameComponents.Levels.BallLevelDataFormat Record)? PlayFile { get; init; }

    /// <summary>A level file to open in the editor, read, checked and small enough for it, with its file name.</summary>
    public (string Name, GameComponents.Levels.BallLevelDataFormat Record)? EditFile { get; init; }

    /// <summary>The date whose daily challenge to open.</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>A bot aims and shoots.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Levels for the bot to play one after another.</summary>
    public LevelRange? Levels { get; init; }

    /// <summary>The data folder given on the command line; without it the environment's, else the XDG default for the window and a fresh temporary folder for a headless run.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Show warnings and information on the console too, not only errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Open the versus scene: two boards side by side.</summary>
    public bool Versus { get; init; }

    /// <summary>The seed both boards of a versus match start from; a new one each match when not given.</summary>
    public int? Seed { get; init; }

    /// <summary>A networked versus match: the port this game hosts on, or the host it joins.</summary>
    public Composition.VersusNetwork? Network { get; init; }

    /// <summary>A file that gets the hash of both versus boards after every frame, one line per frame.</summary>
    public string? HashLog { get; init; }

    /// <summary>For a developer (--dev): F2 opens the popup that passes levels.</summary>
    public bool Developer { get; init; }

    /// <summary>True with --ads, false with --no-ads, null when neither was given.</summary>
    public bool? Ads { get; init; }

    /// <summary>House ads run in the window unless switched off, and in a headless run or for the bot only when asked for.</summary>
    public bool ShowsAds => Ads ?? (!Headless && !Autoplay);
}
