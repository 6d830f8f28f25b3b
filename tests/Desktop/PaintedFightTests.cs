using Harnvale.Desktop;
using SkiaSharp;

namespace Harnvale.Tests;

/// <summary>
/// The painter checked by sight: a big fight at a fixed moment, drawn in the real window, against the picture it made when
/// it was last looked at and found right. The painter leaves out what it finds hidden, cuts quads down to their ink and
/// slanted pictures to an outline of it, and shows each bake from a page of the atlas; a fault in any of them shows.
/// </summary>
public sealed class PaintedFightTests
{
    private const string Reference = "tests/Desktop/pictures/big-fight.png";

    // The picture is compared at half its size, each square of four pixels as their mean: the stored picture is a quarter
    // of the bytes, and a piece of a picture that is missing, misplaced or shown where it is hidden still changes the
    // squares it covers by many shades. Runs on one machine agree to the last bit, so the allowance is small: a channel may
    // be 8 shades out (a rasteriser that rounds otherwise, on another processor or library version), and 16 squares of
    // the 57,600 may be further out than that. The faults this is meant to catch change far more: quads left out as
    // hidden when their lowest row of tiles was not changed 174 squares, opaque middles drawn a little nearer the front
    // than their quads 3,816, outlines drawn with their first four corners alone 3,979, and bakes read one texel to the
    // side of their place on the page 17,833.
    private const int Shades = 8;
    private const int ChangedSquares = 16;

    [Fact]
    public void ABigFightIsDrawnAsItWasLastSeen()
    {
        var size = WindowSize.Smallest;
        // The game runs in a copy of its own, which fills this array, as it can share nothing of ours but the runtime's own types.
        var shot = new uint[size.Width * size.Height];
        using var data = new ScratchFolder();
        Session.RunFresh(Session.Options(data.Path) with { Size = size }, () => DrawFight().CopyTo(shot));

        var halved = Halved(shot, size);
        var (width, height) = (size.Width / 2, size.Height / 2);
        var file = Path.Combine(Packager.Repository, Reference);
        var seen = Path.Combine(Packager.Repository, "artifacts", "pictures", Path.GetFileName(Reference));
        Save(seen, halved, width, height);
        Save(Path.ChangeExtension(seen, ".whole.png"), shot, size.Width, size.Height);
        Assert.True(File.Exists(file), $"There is no {Reference} yet; the fight as drawn now is in {seen}.");
        var (changed, worst) = Compare(Read(file, width, height), halved);
        Assert.True(changed <= ChangedSquares,
            $"{changed} squares of four pixels differ from {Reference} by more than {Shades} shades (the most by {worst}); "
            + $"the fight as drawn now is in {seen}, and whole beside it.");
    }

    // Half a minute into a battle of 500, when the fallen of the first charges lie among the living.
    private static uint[] DrawFight()
    {
        Profiles.Apply(Profiles.Settled);
        var melee = new Melee(500);
        for (var frame = 0; frame < 30 * 60; frame++)
            melee.Frame();
        // The fallen are baked beside the game as they are first drawn, and drawn piece by piece until then: the picture
        // waits for them, so that it never depends on how fast they were.
        var window = Session.Window;
        window.Show();
        while (window.Painter.IsBaking)
        {
            window.FinishShowing();
            Thread.Sleep(20);
            window.Show();
        }
        var fallen = Stage.FindAll<Skeleton>().Count(figure => figure.IsLive && figure.BakesWhenStill && figure.IsStill);
        Assert.True(fallen >= 100, $"Only {fallen} of the fallen lie still.");
        return window.TakeShot();
    }

    private static (int Changed, int Worst) Compare(uint[] expected, uint[] actual)
    {
        var (changed, worst) = (0, 0);
        for (var i = 0; i < expected.Length; i++)
        {
            var most = 0;
            for (var shift = 0; shift < 24; shift += 8)
                most = Math.Max(most, Math.Abs((int)(expected[i] >> shift & 0xff) - (int)(actual[i] >> shift & 0xff)));
            changed += most > Shades ? 1 : 0;
            worst = Math.Max(worst, most);
        }
        return (changed, worst);
    }

    // Each square of four pixels as one, their mean, so that the stored picture is a quarter of the size.
    private static uint[] Halved(uint[] pixels, WindowSize size)
    {
        var (width, height) = (size.Width / 2, size.Height / 2);
        var halved = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (top, bottom) = (2 * y * size.Width + 2 * x, (2 * y + 1) * size.Width + 2 * x);
                var mean = 0xff000000u;
                for (var shift = 0; shift < 24; shift += 8)
                {
                    var sum = 2 + (pixels[top] >> shift & 0xff) + (pixels[top + 1] >> shift & 0xff)
                        + (pixels[bottom] >> shift & 0xff) + (pixels[bottom + 1] >> shift & 0xff);
                    mean |= sum / 4 << shift;
                }
                halved[y * width + x] = mean;
            }
        }
        return halved;
    }

    private static void Save(string file, uint[] pixels, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(picture.GetPixelSpan());
        using var png = picture.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9));
        File.WriteAllBytes(file, png!.AsSpan());
    }

    private static uint[] Read(string file, int width, int height)
    {
        using var picture = SKBitmap.Decode(file);
        Assert.True(picture.Width == width && picture.Height == height, $"{file} is not {width}x{height}.");
        using var pixels = picture.Copy(SKColorType.Rgba8888);
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
    }
}
