using System.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: draws the draw list with the game's own sprites, reads mouse and keyboard,
/// and plays sound when the machine has a sound device. Open it with <see cref="TryOpen"/> once
/// the host exists, so problems land in the host's log.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend, IResizableScreen
{
    private readonly WindowSettings _settings;
    private readonly RaylibInput _input = new();
    private RaylibSprites? _sprites;
    private RaylibTexts? _texts;
    private RaylibAudioOutput? _speakers;
    private IAudioOutput _audio = new SilentAudioOutput();
    private Log? _log;
    private string? _fontFile;
    private FramePacer _pacer = new(60);
    private readonly ManagedHeapCap _managedHeap = ManagedHeapCap.CreateDefault();
    private DrawList? _lastFrame;
    private FrameState _frame = FrameState.Shown;
    private int _framesSinceDrawn;
    private readonly FrameDamage _damage = new();
    private RenderTexture2D _target;
    private bool _hasTarget;
    private SubBufferPresenter? _subBuffer;
    private SpriteShader? _shader;
    private ShadedPixelQuery? _shadedPixels;
    private readonly DrawingWorkCounter _work = new();
    private readonly BackdropCopy _backdrop = new();
    private uint _drawTarget;
    private (int Width, int Height) _backBufferSize;
    private int _framesAtSize;
    private bool _swapThisFrame;
    private bool _showWholeBackBuffer;
    private int _shownSinceWhole;
    private (int Width, int Height) _windowedSize;

    public RaylibBackend(WindowSettings settings)
    {
        _settings = settings;
        _windowedSize = (settings.Width, settings.Height);
    }

    internal WindowSettings Settings => _settings;

    // Drawing leaves freed buffers in the C heap; every couple of seconds of drawing they go back.
    private const int TrimEveryFrames = 120;

    // Frames drawn at one window size before only the changes are shown again; a swap is what gives the
    // back buffer the window's new size, so frames are swapped while the size settles.
    private const int SettleFrames = 10;

    // A window that was covered may have lost what it showed; an unchanged screen is still redrawn once a second.
    private int RedrawAtLeastEveryFrames => Math.Max(1, _settings.TargetFrameRate);

    private enum FrameState
    {
        Shown,
        Drawn,
        Skipped,
    }

    public bool IsOpen { get; private set; }

    public int ScreenWidth => IsOpen ? Raylib_cs.Raylib.GetScreenWidth() : _settings.Width;

    public int ScreenHeight => IsOpen ? Raylib_cs.Raylib.GetScreenHeight() : _settings.Height;

    public bool IsNetworkReachable => true;

    public string? FontFile => IsOpen ? _fontFile : FontLocator.FindFontFile();

    /// <summary>How many times the managed heap handed its unused memory back between frames.</summary>
    public int ManagedHeapReleases => _managedHeap.Releases;

    /// <summary>The bytes of sprite pixels let go after upload, which the managed heap was told of.</summary>
    public long SpritePixelBytesLetGo => _managedHeap.LetGoBytes;

    /// <summary>Frames actually drawn, as opposed to frames that looked like the one on screen and were skipped.</summary>
    public long FramesDrawn => _work.Frames;

    /// <summary>What the window has drawn since it opened; the shaded pixels only with <see cref="WindowSettings.CountShadedPixels"/>.</summary>
    public DrawingWork Work => _work.Totals(_shadedPixels?.Total ?? 0);

    /// <summary>How many glyph outlines the window built since it opened (each once, for the outlined texts it drew).</summary>
    public int GlyphOutlinesBuilt => _texts?.OutlinesBuilt ?? 0;

    /// <summary>
    /// Draws every outline as twelve shifted copies of its glyphs, as the outlines built once stand for: far slower,
    /// for a check that compares the two.
    /// </summary>
    public bool OutlinesAsCopies
    {
        get => _texts?.OutlinesAsCopies ?? false;
        set
        {
            if (_texts is not null)
            {
                _texts.OutlinesAsCopies = value;
            }
        }
    }

    public IAudioOutput Audio => _audio;

    /// <summary>The worker threads chosen for Mesa's software renderer; none when the user chose them or there is no such renderer.</summary>
    public int? SoftwareRendererWorkers { get; private set; }

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => IsOpen && Raylib_cs.Raylib.WindowShouldClose();

    public bool IsFocused => IsOpen && Raylib_cs.Raylib.IsWindowFocused();

    // Windows and macOS have windows of their own: only elsewhere does raylib's GLFW draw through an X server.
    private static bool DrawsThroughX11 => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    /// <summary>Opens the window, its font and the sound device; false (with a logged error) when no display can be had.</summary>
    /// <param name="preferences">Where the last run left the window, whose size the drawing is set up for; none opens at the settings' size.</param>
    public bool TryOpen(Log log, PreferenceStore? preferences = null)
    {
        _log = log;
        if (DrawsThroughX11)
        {
            if (XDisplayCheck.FindProblem(Environment.GetEnvironmentVariable) is { } problem)
            {
                log.Error(problem);
                return false;
            }

            XConnectionLoss.Install(log);
        }

        SoftwareRendererWorkers = SoftwareRendererThreads.Apply(OpeningPixels(_settings, preferences));
        // The start's facts (the display, the graphics context, the sound device) are worth a line each in the log.
        NativeLogs.Route(log, TraceLogLevel.Info);
        // The glyphs are rasterized on a worker while the window and its graphics context open.
        var fontFile = _fontFile = FontLocator.FindFontFile(log);
        var face = fontFile is null ? Task.FromResult<FontFace?>(null) : Task.Run(() => FontFace.Load(fontFile, RaylibTexts.Codepoints()));
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetConfigFlags(_settings.Multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib_cs.Raylib.InitWindow(_settings.Width, _settings.Height, _settings.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened on this display. Use --headless to run without a window.");
            return false;
        }

        IsOpen = true;
        SetIcon(_settings.Icon);
        Raylib_cs.Raylib.SetWindowMinSize(_settings.Width / 3, _settings.Height / 3);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        // The window keeps its own frame cap: Raylib's wait spins through the end of every frame.
        Raylib_cs.Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(_settings.TargetFrameRate);
        _subBuffer = _settings.Multisampling ? null : SubBufferPresenter.TryCreate();
        if (_subBuffer is not null)
        {
            XErrorGuard.Install(log);
            log.Info($"Drawing with the software renderer {_subBuffer.Renderer}: only what changed is drawn and shown.");
        }

        var layout = XKeyboardLayout.TryOpen();
        if (layout is null)
        {
            log.Warning("The keyboard's layout cannot be read; letter shortcuts follow the places of a US keyboard.");
        }

        _input.FollowLayout(layout);
        _shader = SpriteShader.TryLoad();
        _shadedPixels = _settings.CountShadedPixels ? ShadedPixelQuery.TryCreate() : null;
        if (_settings.CountShadedPixels && _shadedPixels is null)
        {
            log.Warning("The graphics context cannot count shaded pixels; they are reported as 0.");
        }

        _sprites = new RaylibSprites(_settings.KeepSpritePixels, _work);
        _texts = new RaylibTexts(fontFile, face.GetAwaiter().GetResult(), log, _work);
        OpenAudio(log);
        // From here on raylib would tell of every texture it loads: only what goes wrong is worth a line.
        NativeLogs.Keep(TraceLogLevel.Warning);
        return true;
    }

    public void PollInput(InputState input)
    {
        FinishFrame();
        if (!IsOpen)
        {
            return;
        }

        _input.Poll(input, ScreenHeight);
        if (FullscreenShortcut.WasPressed(input))
        {
            ToggleFullscreen();
        }
    }

    /// <summary>
    /// Draws the frame, unless it would look exactly like the one on screen: then nothing is drawn and
    /// the window keeps showing it (input and sound go on all the same), up to a refresh now and then.
    /// </summary>
    public void Present(DrawList drawList)
    {
        if (!IsOpen || _sprites is null || _texts is null)
        {
            return;
        }

        FinishFrame();
        _lastFrame = drawList;
        if (drawList.LooksLikePrevious && _framesSinceDrawn < RedrawAtLeastEveryFrames)
        {
            _framesSinceDrawn++;
            _frame = FrameState.Skipped;
            return;
        }

        Draw(drawList);
    }

    /// <summary>Reads the frame just drawn back from the window and writes it as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        if (_lastFrame is null || _frame == FrameState.Shown)
        {
            _log?.Warning($"No frame has been drawn yet; screenshot {path} was not written.");
            return;
        }

        if (_frame == FrameState.Skipped)
        {
            Draw(_lastFrame);
        }

        if (MakeFolderFor(path))
        {
            ExportScreen(path);
        }
    }

    // raylib's own screen picture multiplies the window's size by the desktop's scale, which this window does not draw at.
    private unsafe void ExportScreen(string path)
    {
        var (width, height) = (ScreenWidth, ScreenHeight);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        Export(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, path);
        Raylib_cs.Raylib.MemFree(pixels);
    }

    /// <summary>
    /// Shows the frame drawn, then reads the screen where the window is and writes it as a PNG: a check that
    /// every change of the frame reached the screen. Only an uncovered window on an X display can be read so.
    /// </summary>
    public unsafe void SaveShownScreenshot(string path)
    {
        FinishFrame();
        var (width, height) = (ScreenWidth, ScreenHeight);
        var position = IsOpen ? Raylib_cs.Raylib.GetWindowPosition() : default;
        var pixels = IsOpen ? ShownWindowPixels.Read((int)position.X, (int)position.Y, width, height) : null;
        if (pixels is null)
        {
            _log?.Warning($"The window's pixels cannot be read here; screenshot {path} was not written.");
            return;
        }

        if (MakeFolderFor(path))
        {
            fixed (byte* data = pixels)
            {
                Export(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, path);
            }
        }
    }

    private bool MakeFolderFor(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Screenshot {path} could not be written: {exception.Message}");
            return false;
        }
    }

    private void Export(Image image, string path)
    {
        if (Raylib_cs.Raylib.ExportImage(image, path))
        {
            _log?.Info($"Screenshot written to {path}.");
        }
        else
        {
            _log?.Error($"Screenshot {path} could not be written.");
        }
    }

    /// <summary>Shows the frame drawn by <see cref="Present"/> (or reads input when it drew nothing), then waits for the frame cap.</summary>
    public void FinishFrame()
    {
        switch (_frame)
        {
            case FrameState.Drawn when _subBuffer is not null && !_swapThisFrame:
                Rlgl.DrawRenderBatchActive();
                ShowBackBuffer(_subBuffer);
                Raylib_cs.Raylib.PollInputEvents();
                break;
            case FrameState.Drawn:
                Raylib_cs.Raylib.EndDrawing();
                break;
            case FrameState.Skipped:
                Raylib_cs.Raylib.PollInputEvents();
                break;
            default:
                return;
        }

        _frame = FrameState.Shown;
        _managedHeap.AfterFrame();
        _pacer.Wait();
    }

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log?.Warning($"Refused to open '{url}': only http and https links are opened.");
            return;
        }

        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log?.Warning($"Could not open {url}: {exception.Message}");
        }
    }

    public void SetClipboardText(string text)
    {
        if (IsOpen)
        {
            Raylib_cs.Raylib.SetClipboardText(text);
        }
    }

    public string? GetClipboardText() => IsOpen ? Raylib_cs.Raylib.GetClipboardText_() : null;

    public void BringToFront()
    {
        if (IsOpen)
        {
            Raylib_cs.Raylib.RestoreWindow();
            Raylib_cs.Raylib.SetWindowFocused();
        }
    }

    public void Dispose()
    {
        // Whatever the window's end does to a display that went away, the host has saved by now.
        XConnectionLoss.SaveOnLoss(null);
        FinishFrame();
        if (_hasTarget)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }

        _input.Dispose();
        _sprites?.Dispose();
        _texts?.Dispose();
        _shader?.Dispose();
        _shadedPixels?.Dispose();
        _backdrop.Dispose();
        if (_speakers is not null)
        {
            _speakers.Dispose();
            Raylib_cs.Raylib.CloseAudioDevice();
            _speakers = null;
        }

        _audio = new SilentAudioOutput();
        if (IsOpen)
        {
            Raylib_cs.Raylib.CloseWindow();
            IsOpen = false;
        }
    }

    /// <summary>Draws the last frame again, all of it rather than what changed; a window check compares the two.</summary>
    public void RedrawInFull()
    {
        if (IsOpen && _lastFrame is not null)
        {
            Draw(_lastFrame, whole: true);
        }
    }

    private void Draw(DrawList drawList, bool whole = false)
    {
        if (_frame != FrameState.Drawn)
        {
            Raylib_cs.Raylib.BeginDrawing();
            _frame = FrameState.Drawn;
            _work.Frames++;
        }

        var refresh = _framesSinceDrawn >= RedrawAtLeastEveryFrames;
        _framesSinceDrawn = 0;
        Rlgl.DisableBackfaceCulling();
        // Set once a frame rather than per damage rectangle, since each change of shader ends a batch.
        _shader?.Begin();
        _texts!.BeginFrame();
        KeepBackdrop(drawList);
        _shadedPixels?.Begin();
        var intoTarget = false;
        _drawTarget = 0;
        if (_subBuffer is not null)
        {
            DrawIntoBackBuffer(drawList, whole, refresh);
        }
        else if (_settings.Multisampling || !KeepTarget(out var newTarget))
        {
            DrawItems(drawList, null);
        }
        else
        {
            // The frame is kept in a texture, so only what changed is drawn again: the refresh of a still
            // screen only shows it again, unless a picture on it was repainted.
            Raylib_cs.Raylib.BeginTextureMode(_target);
            _drawTarget = _target.Id;
            DrawChanges(drawList, whole || newTarget);
            intoTarget = true;
        }

        _shadedPixels?.End();
        if (intoTarget)
        {
            Raylib_cs.Raylib.EndTextureMode();
            FramebufferCopy.ToWindow(_target);
        }

        SpriteShader.End();
        FinishDrawing();
    }

    /// <summary>
    /// The back buffer keeps the frame, so only what changed is drawn into it and shown; the refresh of a
    /// still screen shows all of it again.
    /// </summary>
    private void DrawIntoBackBuffer(DrawList drawList, bool whole, bool refresh)
    {
        var size = (ScreenWidth, ScreenHeight);
        _framesAtSize = size == _backBufferSize ? _framesAtSize + 1 : 0;
        _backBufferSize = size;
        _swapThisFrame = _framesAtSize < SettleFrames;
        DrawChanges(drawList, whole || _framesAtSize <= SettleFrames);
        // A window that was covered may have lost what it showed, even while the game moves.
        _showWholeBackBuffer = refresh || _damage.Whole || _shownSinceWhole >= RedrawAtLeastEveryFrames;
    }

    private void ShowBackBuffer(SubBufferPresenter presenter)
    {
        if (_showWholeBackBuffer)
        {
            presenter.Show(new ScreenBox(0, 0, _backBufferSize.Width, _backBufferSize.Height));
            _shownSinceWhole = 0;
            return;
        }

        presenter.Show(_damage.Rects);
        _shownSinceWhole++;
    }

    private void DrawChanges(DrawList drawList, bool whole)
    {
        _damage.Find(drawList, wholeFrame: whole);
        if (_damage.Whole)
        {
            DrawItems(drawList, null);
        }
        else
        {
            var restored = RestoreBackdrop(drawList);
            foreach (var rect in _damage.Rects)
            {
                Raylib_cs.Raylib.BeginScissorMode(rect.X0, ScreenHeight - rect.Y1, rect.Width, rect.Height);
                DrawItems(drawList, rect, restored);
                Raylib_cs.Raylib.EndScissorMode();
            }
        }
    }

    /// <summary>
    /// Copies the backdrop into every changed part of the screen before any is drawn: the parts never overlap,
    /// and a copy after drawing waits for the renderer to finish all that was drawn before it.
    /// </summary>
    private bool RestoreBackdrop(DrawList drawList)
    {
        var items = drawList.Items;
        if (!_backdrop.Ready || items.Length == 0 || !_sprites!.CoversScreenOpaquely(items[0], drawList.ToScreen(items[0]), ScreenWidth, ScreenHeight))
        {
            return false;
        }

        foreach (var rect in _damage.Rects)
        {
            _backdrop.CopyInto(_drawTarget, rect);
        }

        return true;
    }

    /// <summary>
    /// Draws the items, or only those that touch <paramref name="clip"/> when one is given; the backdrop only when
    /// it was not <paramref name="restored"/> there already.
    /// </summary>
    private void DrawItems(DrawList drawList, ScreenBox? clip, bool restored = false)
    {
        var height = ScreenHeight;
        var items = drawList.Items;
        var first = 0;
        _work.Passes++;
        _work.RedrawnPixels += clip?.Area ?? (long)ScreenWidth * height;
        _work.Flushed();
        // A software renderer pays for every pixel it touches: an opaque backdrop replaces the clear,
        // copied from where it was drawn once, or else drawn without blending.
        if (restored)
        {
            first = 1;
        }
        else if (items.Length > 0 && drawList.ToScreen(items[0]) is var backdrop && _sprites!.CoversScreenOpaquely(items[0], backdrop, ScreenWidth, height))
        {
            if (_backdrop.Ready)
            {
                _backdrop.CopyInto(_drawTarget, clip ?? new ScreenBox(0, 0, ScreenWidth, height));
            }
            else
            {
                Rlgl.DisableColorBlend();
                _sprites.Draw(items[0], backdrop, height);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }

            _work.Flushed();
            first = 1;
        }
        else
        {
            Raylib_cs.Raylib.ClearBackground(RaylibColors.Straight(drawList.BackgroundColor.WithAlpha(1f)));
        }

        // Sprites and the glyph sheet are both premultiplied, so the whole frame blends one way.
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = first; i < items.Length; i++)
        {
            if (clip is { } box && !_damage.BoxOf(i).Overlaps(box))
            {
                continue;
            }

            ref readonly var item = ref items[i];
            var toScreen = drawList.ToScreen(item);
            if (item.Kind == DrawItemKind.Text)
            {
                _texts!.Draw(item, toScreen, height);
            }
            else
            {
                _sprites!.Draw(item, toScreen, height);
            }
        }

        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
    }

    // Multisampled drawing cannot take a copy of a single sample; it draws the backdrop itself. So does a
    // software renderer with workers: each copy waits for them to finish what was drawn before it.
    private void KeepBackdrop(DrawList drawList)
    {
        var items = drawList.Items;
        if (!_settings.Multisampling && SoftwareRendererWorkers == 0 && items.Length > 0 && drawList.ToScreen(items[0]) is var backdrop
            && _sprites!.CoversScreenOpaquely(items[0], backdrop, ScreenWidth, ScreenHeight))
        {
            _backdrop.Keep(items[0], backdrop, ScreenWidth, ScreenHeight, _sprites);
        }
        else
        {
            _backdrop.Skip();
        }
    }

    private void FinishDrawing()
    {
        _managedHeap.LetGo(_sprites!.TakePixelBytesLetGo());
        if (_sprites.TakeWritten() || FramesDrawn % TrimEveryFrames == 0)
        {
            NativeHeap.TrimInBackground();
        }
    }

    /// <summary>Keeps a texture the size of the screen to draw into; false when none can be made.</summary>
    private bool KeepTarget(out bool isNew)
    {
        isNew = false;
        var (width, height) = (ScreenWidth, ScreenHeight);
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return true;
        }

        if (_hasTarget)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
        }

        _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        _hasTarget = Raylib_cs.Raylib.IsRenderTextureValid(_target);
        isNew = true;
        return _hasTarget;
    }

    /// <summary>
    /// The pixels of the window as it will open: the size the last run left it at, else the settings' size. A
    /// fullscreen window takes a monitor's size, which cannot be asked before the window opens: taken as large.
    /// </summary>
    internal static long OpeningPixels(WindowSettings settings, PreferenceStore? preferences) =>
        (preferences is null ? null : WindowPlacement.Read(preferences)) switch
        {
            { Fullscreen: true } => long.MaxValue,
            { } remembered => (long)remembered.Width * remembered.Height,
            null => (long)settings.Width * settings.Height,
        };

    // The window copies the pixels, so they need only stay put for the call.
    private static unsafe void SetIcon(Sprite? icon)
    {
        if (icon is null)
        {
            return;
        }

        fixed (byte* pixels = icon.Pixels)
        {
            Raylib_cs.Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private void OpenAudio(Log log)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            _speakers = new RaylibAudioOutput(log);
            _audio = _speakers;
            return;
        }

        log.Warning("No sound device is available; the game runs silently.");
    }

    public bool IsFullscreen => IsOpen && Raylib_cs.Raylib.IsWindowFullscreen();

    /// <summary>Gives the window a new size, as a user dragging its edge does.</summary>
    public void SetWindowSize(int width, int height)
    {
        if (IsOpen)
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>Going fullscreen keeps the window's size, to which it returns: the settings' size may not fit this monitor.</summary>
    internal void ToggleFullscreen()
    {
        if (Raylib_cs.Raylib.IsWindowFullscreen())
        {
            Raylib_cs.Raylib.ToggleFullscreen();
            Raylib_cs.Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
            return;
        }

        _windowedSize = (ScreenWidth, ScreenHeight);
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        Raylib_cs.Raylib.SetWindowSize(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        Raylib_cs.Raylib.ToggleFullscreen();
    }
}
