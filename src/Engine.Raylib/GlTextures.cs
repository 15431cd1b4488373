using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The few OpenGL texture calls that rlgl does not offer: allocating every level of an atlas page
/// and writing a sprite into each of them. They run on the window's thread, whose context is current.
/// </summary>
internal static partial class GlTextures
{
    private const int Texture2D = 0x0DE1;

    private const string Library = "GL";
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int Red = 0x1903;
    private const int R8 = 0x8229;
    private const int SwizzleRgba = 0x8E46;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Linear = 0x2601;
    private const int LinearMipmapNearest = 0x2701;
    private const int ClampToEdge = 0x812F;
    private const int MaxLevel = 0x813D;
    private const int UnpackAlignment = 0x0CF5;
    private const int PackAlignment = 0x0D05;

    static GlTextures() => NativeLibrary.SetDllImportResolver(typeof(GlTextures).Assembly, Resolve);

    /// <summary>
    /// A texture of <paramref name="levels"/> levels, transparent. With more than one level it samples the
    /// nearest level smoothly: blending two levels as well doubles the software renderer's work per pixel
    /// for a difference nobody sees on sprites whose size barely changes.
    /// </summary>
    public static uint Create(int width, int height, int levels) => Create(width, height, levels, Rgba8, Rgba);

    /// <summary>
    /// A texture of one byte a pixel that reads back as that byte in all four channels: a white picture's
    /// coverage sampled as its premultiplied colour, at a quarter of the memory.
    /// </summary>
    public static unsafe uint CreateCoverage(int width, int height, int levels)
    {
        var id = Create(width, height, levels, R8, Red);
        var swizzle = stackalloc int[] { Red, Red, Red, Red };
        GlBindTexture(Texture2D, id);
        GlTexParameteriv(Texture2D, SwizzleRgba, swizzle);
        GlBindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes RGBA rows into a rectangle of one level.</summary>
    public static void Write(uint id, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        Write(id, level, x, y, width, height, rgba, Rgba);

    /// <summary>Writes rows of one byte a pixel into a rectangle of one level of a coverage texture.</summary>
    public static void WriteCoverage(uint id, int level, int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        // Rows of single bytes are packed tight, not padded to four bytes.
        GlPixelStorei(UnpackAlignment, 1);
        Write(id, level, x, y, width, height, coverage, Red);
        GlPixelStorei(UnpackAlignment, 4);
    }

    /// <summary>Reads one level of a coverage texture back, one byte a pixel, rows packed tight.</summary>
    public static unsafe void ReadCoverage(uint id, int level, Span<byte> into)
    {
        GlBindTexture(Texture2D, id);
        GlPixelStorei(PackAlignment, 1);
        fixed (byte* pixels = into)
        {
            GlGetTexImage(Texture2D, level, Red, UnsignedByte, pixels);
        }

        GlPixelStorei(PackAlignment, 4);
        GlBindTexture(Texture2D, 0);
    }

    public static void Delete(uint id) => GlDeleteTextures(1, ref id);

    private static uint Create(int width, int height, int levels, int internalFormat, int format)
    {
        GlGenTextures(1, out var id);
        GlBindTexture(Texture2D, id);
        GlPixelStorei(UnpackAlignment, 4);
        for (var level = 0; level < levels; level++)
        {
            GlTexImage2D(Texture2D, level, internalFormat, Math.Max(1, width >> level), Math.Max(1, height >> level), 0, format, UnsignedByte, IntPtr.Zero);
        }

        GlTexParameteri(Texture2D, MaxLevel, levels - 1);
        GlTexParameteri(Texture2D, MinFilter, levels > 1 ? LinearMipmapNearest : Linear);
        GlTexParameteri(Texture2D, MagFilter, Linear);
        GlTexParameteri(Texture2D, WrapS, ClampToEdge);
        GlTexParameteri(Texture2D, WrapT, ClampToEdge);
        GlBindTexture(Texture2D, 0);
        return id;
    }

    private static unsafe void Write(uint id, int level, int x, int y, int width, int height, ReadOnlySpan<byte> rows, int format)
    {
        GlBindTexture(Texture2D, id);
        fixed (byte* pixels = rows)
        {
            GlTexSubImage2D(Texture2D, level, x, y, width, height, format, UnsignedByte, pixels);
        }

        GlBindTexture(Texture2D, 0);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }

        var candidates = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static partial void GlGenTextures(int count, out uint id);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    private static partial void GlDeleteTextures(int count, ref uint id);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(int target, uint id);

    [LibraryImport(Library, EntryPoint = "glPixelStorei")]
    private static partial void GlPixelStorei(int name, int value);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);

    [LibraryImport(Library, EntryPoint = "glTexParameteriv")]
    private static unsafe partial void GlTexParameteriv(int target, int name, int* values);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    private static partial void GlTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);

    [LibraryImport(Library, EntryPoint = "glGetTexImage")]
    private static unsafe partial void GlGetTexImage(int target, int level, int format, int type, byte* pixels);

    [LibraryImport(Library, EntryPoint = "glTexSubImage2D")]
    private static unsafe partial void GlTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, byte* pixels);
}
