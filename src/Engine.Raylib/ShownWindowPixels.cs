using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Reads what the X display shows where the window is, as opposed to the frame being drawn into the window:
/// the way to check that every change of a frame reached the screen. The window must be uncovered.
/// </summary>
internal static class ShownWindowPixels
{
    private const int ZPixmap = 2;
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;
    private const int RedMaskOffset = 56;

    /// <summary>The screen's pixels in the box as RGBA, top row first; null where they cannot be read in that form.</summary>
    public static byte[]? Read(int left, int top, int width, int height)
    {
        var display = OperatingSystem.IsLinux() ? Glx.GetCurrentDisplay() : 0;
        if (display == 0 || width <= 0 || height <= 0 || left < 0 || top < 0)
        {
            return null;
        }

        // Xlib ends the process on a request outside the screen, so that is never asked.
        var screen = Glx.DefaultScreen(display);
        if (left + width > Glx.DisplayWidth(display, screen) || top + height > Glx.DisplayHeight(display, screen))
        {
            return null;
        }

        var image = Glx.GetImage(display, Glx.DefaultRootWindow(display), left, top, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == 0)
        {
            return null;
        }

        try
        {
            if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32 || Marshal.ReadInt64(image, RedMaskOffset) != 0xFF0000)
            {
                return null;
            }

            var data = Marshal.ReadIntPtr(image, DataOffset);
            var stride = Marshal.ReadInt32(image, BytesPerLineOffset);
            var row = new byte[width * 4];
            var rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(data + (y * stride), row, 0, row.Length);
                for (var x = 0; x < width; x++)
                {
                    var at = (y * width + x) * 4;
                    rgba[at] = row[(x * 4) + 2];
                    rgba[at + 1] = row[(x * 4) + 1];
                    rgba[at + 2] = row[x * 4];
                    rgba[at + 3] = 255;
                }
            }

            return rgba;
        }
        finally
        {
            _ = Glx.DestroyImage(image);
        }
    }
}
