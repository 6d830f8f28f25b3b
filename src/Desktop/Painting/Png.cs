/*
 * Encodes raw pixels or a Skia image as PNG; the pixel overload wraps its array in an image and
 * passes it to the other, which writes the file.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Harnvale.Desktop;

/// <summary>Writes pixels to a PNG file, making its folder if need be.</summary>
public static class Png
{
    private const uint Opaque = 0xff000000;

    public static void Save(string file, uint[] pixels, int width, int height)
    {
        // Sets the top byte, alpha in little-endian RGBA, in the caller's own array: 0x00112233
        // becomes 0xff112233.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] |= Opaque;
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
        Save(file, image);
    }

    public static void Save(string file, SKImage image)
    {
        // Made absolute first, since a bare file name has an empty folder part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        File.WriteAllBytes(file, png!.AsSpan());
    }
}
