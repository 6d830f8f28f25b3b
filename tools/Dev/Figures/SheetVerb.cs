/*
 * Adds the command that draws a unit kind's clips into PNG contact sheets. Describe declares the
 * arguments and hands their values to Draw, which splits the clips into pages of eight. DrawRow
 * samples a clip at ten moments, and DrawPose paints each pose into its cell. The clip names come
 * from FigureCheck, so the sheets show the clips that the checks cover.
 */
using System.CommandLine;
using SkiaSharp;

namespace Harnvale.Dev;

/// <summary>Contact sheets of a kind's clips: a row for each clip, frame by frame, with the frames of its events marked.</summary>
internal static class SheetVerb
{
    private const int Frames = 10;
    private const int ClipsOnAPage = 8;
    private const int CellWidth = 190;
    private const int CellHeight = 170;
    /// <summary>
    /// Pixels from the feet up from the bottom of the cell, leaving room for the caption beneath
    /// them.
    /// </summary>
    private const int Ground = 22;
    private const float FigureHeight = 96;

    [Verb]
    public static Command Describe()
    {
        var kind = new Argument<Unit.Type>("KIND") { Description = "Such as KELVORN." };
        var folder = new Argument<string>("DIR") { Description = "Where KIND-1.png, KIND-2.png and so on are written." };
        var command = new Command("sheet", "Show the clips of a kind of unit, frame by frame.") { kind, folder };
        command.SetAction(given => Draw(given.GetRequiredValue(kind), given.GetRequiredValue(folder)));
        return command;
    }

    private static void Draw(Unit.Type kind, string folder)
    {
        // Statues and barricades parse as kinds but are not in Kinds, so they are turned away
        // before any figure is loaded.
        if (!FigureCheck.Kinds.Contains(kind))
            throw new Failure($"{kind} has no clips");
        var figure = Figure.Get(kind.ToString());
        // Index counts from 0 and file names from 1: twenty clips give pages 1 to 3 with 8, 8 and
        // 4 rows. The image is only as tall as its own rows.
        foreach (var (page, clips) in FigureCheck.ClipNames(kind).Select(figure.GetClip).Chunk(ClipsOnAPage).Index())
        {
            using var surface = SKSurface.Create(new SKImageInfo(Frames * CellWidth, clips.Length * CellHeight));
            surface.Canvas.Clear(SKColor.Parse("#b0b46c"));
            foreach (var clip in clips)
            {
                DrawRow(surface.Canvas, figure, clip);
                // Moves the origin down one row, so DrawRow can always draw from zero.
                surface.Canvas.Translate(0, CellHeight);
            }
            using var image = surface.Snapshot();
            var file = Path.Combine(folder, $"{kind}-{page + 1}.png");
            Png.Save(file, image);
            Console.WriteLine(file);
        }
    }

    private static void DrawRow(SKCanvas canvas, Figure figure, Clip clip)
    {
        using var font = new SKFont(Rasteriser.FontOf(Typeface.Of(Weight.Medium)).Typeface, 15);
        using var ink = new SKPaint { Color = SKColor.Parse("#231a26"), IsAntialias = true };
        canvas.DrawLine(0, 0, Frames * CellWidth, 0, ink);
        canvas.DrawText($"{clip.Name}  {clip.Duration:0.##} s", 6, 17, SKTextAlign.Left, font, ink);
        var skeleton = new Skeleton(figure.Name);
        // Dividing by one less than the frame count puts the first frame at 0 and the last at the
        // clip's end: a clip of 0.9 s is sampled every 0.1 s.
        var step = clip.Duration / (Frames - 1);
        for (var frame = 0; frame < Frames; frame++)
        {
            // An event takes over the frame nearest to it, and the pose is drawn at the event's
            // exact time. With steps of 0.1 s, an event at 0.32 s turns frame 3 from 0.30 into
            // 0.32. Sounds are ignored, and of several events on one frame only the first is
            // shown.
            var moment = clip.Events.FirstOrDefault(at => at.Name != "Sound" && MathF.Round(at.Time / step) == frame);
            var time = moment?.Time ?? frame * step;
            var feet = new Vector2((frame + 0.5f) * CellWidth, CellHeight - Ground);
            skeleton.PoseAt(clip.Name, time);
            DrawPose(canvas, skeleton, feet);
            canvas.DrawText($"{time:0.00} {moment?.Name}", feet.X, CellHeight - 3, SKTextAlign.Center, font, ink);
        }
    }

    private static void DrawPose(SKCanvas canvas, Skeleton skeleton, Vector2 feet)
    {
        // A draw list drops what lies outside the window, so the figure is drawn in its middle and moved afterwards.
        var list = new DrawList();
        list.Clear();
        // Figures shrink to the wanted height but are never enlarged beyond PixelsPerUnit.
        var scale = MathF.Min(FigureHeight / skeleton.Figure.Height, Picture.PixelsPerUnit);
        // The negative vertical scale turns the figure's upward axis into the canvas's downward
        // one.
        skeleton.Draw(list, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Screen.Size / 2), Color.White);
        foreach (var quad in list.Quads)
        {
            var bounds = quad.Picture.Bounds;
            // How far one unit of the picture reaches on the canvas, across and down; rotation and
            // scale are both contained in these two vectors.
            var (right, down) = ((quad.TopRight - quad.TopLeft) / bounds.Width, (quad.BottomLeft - quad.TopLeft) / bounds.Height);
            // Where the picture's own origin lands. The quad's top left is the picture's (Min.X,
            // Max.Y), so going back from that corner by those amounts finds it. The last two terms
            // move the figure from the window's middle to the feet.
            var pivot = quad.TopLeft - (right * bounds.Min.X) + (down * bounds.Max.Y) + feet - (Screen.Size / 2);
            var tint = (SKColor)new SKColorF(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(new SKMatrix(right.X, down.X, pivot.X, right.Y, down.Y, pivot.Y, 0, 0, 1));
            // The picture is drawn into a layer whose paint multiplies it by the tint when the
            // layer closes. Disposing the restore object at the end of each pass undoes both the
            // layer and the matrix, so quads do not affect one another.
            canvas.SaveLayer(new SKRect(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y), paint);
            Rasteriser.Draw(canvas, quad.Picture);
        }
    }
}
