/*
 * Paints the game icon at each size in GameIconPicture.Sizes, encodes it as PNG and writes it into
 * the folder tree, replacing existing files and printing each path.
 */
using System.Runtime.InteropServices;
using App.Art;
using SkiaSharp;

// Writes the game's icon as the hicolor theme lays it out: DIR/<size>x<size>/apps/NAME.png.
if (args is not [var folder, var name])
{
    Console.Error.WriteLine("Usage: IconExport DIR NAME   (writes DIR/<size>x<size>/apps/NAME.png for every icon size)");
    return 2;
}

foreach (var size in GameIconPicture.Sizes)
{
    var icon = GameIconPicture.Paint(size);
    using var bitmap = new SKBitmap(new SKImageInfo(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    // The raw copy converts nothing, so the painted pixels must already match the bitmap's layout:
    // 8-bit red, green, blue, alpha, with colour not multiplied by alpha.
    Marshal.Copy(icon.Pixels, 0, bitmap.GetPixels(), icon.Pixels.Length);
    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    var path = Path.Combine(folder, $"{size}x{size}", "apps", name + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, png.ToArray());
    Console.WriteLine(path);
}

return 0;
