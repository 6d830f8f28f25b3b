using System.Buffers.Binary;
using SkiaSharp;

namespace Harnvale.Dev;

/// <summary>The game's icon, drawn from its art, in the file each desktop asks for.</summary>
internal static class Icons
{
    public const string Picture = "menu/title/icon";

    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of picture in a Mac icon file that hold a PNG, by side.</summary>
    private static readonly (string Kind, int Size)[] MacKinds =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>A square PNG of the icon.</summary>
    public static byte[] Png(int size)
    {
        var picture = Art.Get(Picture);
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        var bounds = picture.Bounds;
        surface.Canvas.Scale(size / MathF.Max(bounds.Width, bounds.Height));
        surface.Canvas.Translate(-bounds.Min.X, bounds.Max.Y);
        Rasteriser.Draw(surface.Canvas, picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A Windows icon: a directory of sizes, each a PNG, as Windows has read them since Vista.</summary>
    public static void WriteIco(string file)
    {
        var images = WindowsSizes.Select(Png).ToList();
        using var output = File.Create(file);
        using var writer = new BinaryWriter(output);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Count);
        var offset = 6 + (16 * images.Count);
        foreach (var (size, image) in WindowsSizes.Zip(images))
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        images.ForEach(writer.Write);
    }

    /// <summary>A Mac icon file: big-endian lengths, one PNG for each kind.</summary>
    public static void WriteIcns(string file)
    {
        var parts = MacKinds.Select(kind => (kind.Kind, Image: Png(kind.Size))).ToList();
        using var output = File.Create(file);
        WriteChunk(output, "icns", 8 + parts.Sum(part => 8 + part.Image.Length));
        foreach (var (kind, image) in parts)
        {
            WriteChunk(output, kind, 8 + image.Length);
            output.Write(image);
        }
    }

    private static void WriteChunk(Stream output, string kind, int length)
    {
        Span<byte> header = stackalloc byte[8];
        System.Text.Encoding.ASCII.GetBytes(kind, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        output.Write(header);
    }
}
