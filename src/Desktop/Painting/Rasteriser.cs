using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Harnvale.Desktop;

/// <summary>Draws the game's pictures with Skia.</summary>
public static class Rasteriser
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" width="9" height="9" stroke-linejoin="round">
        <defs><linearGradient id="a"><stop offset="0" stop-color="#fff"/></linearGradient><circle id="b" r="2"/></defs>
        <g transform="rotate(9)"><path d="M0 0q4 4 8 0z" fill="url(#a)" stroke="#000"/><rect width="2" height="2"/><use href="#b"/></g>
        </svg>
        """;

    /// <summary>Tints of collage pieces are few: each kind's light on each row of slots, on either side.</summary>
    private const int MostTints = 1024;

    private static readonly ConditionalWeakTable<Drawing, SKPicture> Recordings = [];
    private static readonly Dictionary<Typeface, SKFont> Fonts = [];

    private static readonly ConcurrentDictionary<Color, SKColorFilter> Tints = [];

    [ThreadStatic]
    private static SKPaint? threadTint;
    private static Task warming = Task.CompletedTask;

    /// <summary>The SVG reader takes a quarter of a second over its first picture; this spends it while the window opens.</summary>
    public static void WarmUp() => warming = Task.Run(() => Record(Sample).Dispose());

    /// <summary>Draws a picture with its pivot at the canvas's origin, one unit to a unit, y downward.</summary>
    public static void Draw(SKCanvas canvas, Picture picture)
    {
        switch (picture)
        {
            case Drawing drawing:
                warming.Wait();
                canvas.DrawPicture(Recordings.GetValue(drawing, Record), drawing.Bounds.Min.X, -drawing.Bounds.Max.Y);
                break;
            case Glyph glyph:
                DrawGlyph(canvas, glyph);
                break;
            case Collage collage:
                DrawCollage(canvas, collage);
                break;
            default:
                using (var white = new SKPaint { Color = SKColors.White })
                    canvas.DrawRect(picture.Bounds.Min.X, -picture.Bounds.Max.Y, picture.Bounds.Width, picture.Bounds.Height, white);
                break;
        }
    }

    public static SKFont FontOf(Typeface typeface)
    {
        if (!Fonts.TryGetValue(typeface, out var font))
            Fonts[typeface] = font = new SKFont(SKTypeface.FromFile(typeface.File), Typeface.Em) { Hinting = SKFontHinting.None };
        return font;
    }

    /// <summary>Fills premultiplied RGBA pixels, row by row, with the part of the picture that lies in a box around its pivot.</summary>
    public static unsafe void Fill(Span<uint> pixels, int width, int height, int stride, Picture picture, Rect box)
    {
        fixed (uint* start = pixels)
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)start, stride * sizeof(uint));
            surface.Canvas.Clear();
            surface.Canvas.Scale(width / box.Width, height / box.Height);
            surface.Canvas.Translate(-box.Min.X, box.Max.Y);
            Draw(surface.Canvas, picture);
        }
    }

    // Each piece is tinted as a whole, as the graphics card tints a quad, and laid over those before it.
    private static void DrawCollage(SKCanvas canvas, Collage collage)
    {
        // A large battle bakes a hundred bodies a second, on several threads, in the same few tints.
        var tint = threadTint ??= new SKPaint();
        foreach (var (picture, place, color) in collage.Pieces)
        {
            if (color.A <= 0)
                continue;
            canvas.Save();
            // The collage's units have y upward and the canvas's downward, so the placing is seen in a mirror.
            canvas.Concat(new SKMatrix(place.M11, -place.M21, place.M31, -place.M12, place.M22, -place.M32, 0, 0, 1));
            if (color != Color.White)
            {
                var (filter, isKept) = FilterOf(color);
                tint.ColorFilter = filter;
                canvas.SaveLayer(tint);
                tint.ColorFilter = null;
                if (!isKept)
                    filter.Dispose();
                Draw(canvas, picture);
                canvas.Restore();
            }
            else
            {
                Draw(canvas, picture);
            }
            canvas.Restore();
        }
    }

    /// <returns>The filter that multiplies by a colour, and whether it is kept for the next piece of that colour.</returns>
    private static (SKColorFilter Filter, bool IsKept) FilterOf(Color color)
    {
        if (Tints.TryGetValue(color, out var kept))
            return (kept, true);
        // A matrix works on the stored values, channel by channel, as the graphics card multiplies a quad's colour.
        var made = SKColorFilter.CreateColorMatrix(
            [Clamped(color.R), 0, 0, 0, 0, 0, Clamped(color.G), 0, 0, 0, 0, 0, Clamped(color.B), 0, 0, 0, 0, 0, Clamped(color.A), 0]);
        if (Tints.Count < MostTints && Tints.TryAdd(color, made))
            return (made, true);
        return (made, false);
    }

    private static float Clamped(float channel) => Math.Clamp(channel, 0, 1);

    private static void DrawGlyph(SKCanvas canvas, Glyph glyph)
    {
        var font = FontOf(glyph.Typeface);
        using var shape = font.GetGlyphPath(font.GetGlyph(glyph.Character));
        if (shape == null)
            return;
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(shape, paint);
        if (glyph.Stroke <= 0)
            return;
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, glyph.Stroke);
        canvas.DrawPath(shape, paint);
    }

    private static SKPicture Record(Drawing drawing)
    {
        try
        {
            return Record(drawing.Svg);
        }
        catch (Exception problem) when (problem is not ContentException)
        {
            throw new ContentException($"art/{drawing.Name}", problem.Message);
        }
    }

    // Recorded anew, so that the reader's document can go and only the strokes stay in memory.
    private static SKPicture Record(string svg)
    {
        using var reader = new SKSvg();
        var read = reader.FromSvg(svg) ?? throw new FormatException("the SVG cannot be read");
        using var recorder = new SKPictureRecorder();
        read.Playback(recorder.BeginRecording(read.CullRect));
        return recorder.EndRecording();
    }
}
