using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, where a software renderer draws an X
/// window: its swap copies every pixel of the window to the display each frame, however few changed. The
/// back buffer is never swapped, so it keeps the whole frame and only the changes are drawn into it.
/// </summary>
internal sealed unsafe class SubBufferPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int MaxCopies = 4;

    private readonly nint _display;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copySubBuffer;

    private SubBufferPresenter(nint display, delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer)
    {
        _display = display;
        _copySubBuffer = copySubBuffer;
    }

    /// <summary>The renderer's name, as the graphics context gives it; null when it cannot be read.</summary>
    public string? Renderer { get; private init; }

    /// <summary>
    /// A presenter for the current graphics context, or null where a swap is the better way: a graphics card
    /// swaps for almost nothing, and only a software renderer on X offers the copy.
    /// </summary>
    public static SubBufferPresenter? TryCreate()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var display = Glx.GetCurrentDisplay();
            var renderer = Marshal.PtrToStringUTF8(Glx.GetString(GlRenderer));
            if (display == 0 || Glx.GetCurrentDrawable() == 0 || !IsSoftware(renderer))
            {
                return null;
            }

            var extensions = Marshal.PtrToStringUTF8(Glx.QueryExtensionsString(display, Glx.DefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension))
            {
                return null;
            }

            var copy = Glx.GetProcAddress("glXCopySubBufferMESA");
            return copy == 0 ? null : new SubBufferPresenter(display, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy) { Renderer = renderer };
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows the part of the back buffer in <paramref name="box"/> (origin at the lower left) in the window.</summary>
    public void Show(ScreenBox box)
    {
        if (!box.IsEmpty)
        {
            _copySubBuffer(_display, Glx.GetCurrentDrawable(), box.X0, box.Y0, box.Width, box.Height);
        }
    }

    /// <summary>
    /// Shows the parts of the back buffer in <paramref name="boxes"/>, gathered into a few copies: each copy
    /// waits for the display, which costs more than the pixels a merge adds.
    /// </summary>
    public void Show(ReadOnlySpan<ScreenBox> boxes)
    {
        Span<ScreenBox> copies = stackalloc ScreenBox[MaxCopies];
        var count = 0;
        foreach (var box in boxes)
        {
            if (count < MaxCopies)
            {
                copies[count++] = box;
                continue;
            }

            var best = 0;
            var bestGrowth = long.MaxValue;
            for (var i = 0; i < count; i++)
            {
                var growth = copies[i].Union(box).Area - copies[i].Area;
                if (growth < bestGrowth)
                {
                    (best, bestGrowth) = (i, growth);
                }
            }

            copies[best] = copies[best].Union(box);
        }

        foreach (var copy in copies[..count])
        {
            Show(copy);
        }
    }

    private static bool IsSoftware(string? renderer) =>
        renderer is not null
        && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));
}
