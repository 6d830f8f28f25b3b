/*
 * Draws the pictures of one sheet into a grid and saves it as a PNG, each with its name and size
 * below. Pictures resolves the names and fails when it finds none, so Draw can count on at least
 * one picture when it divides by the number of columns.
 */
using System.CommandLine;
using SkiaSharp;

namespace Harnvale.Dev;

/// <summary>A labelled contact sheet of the pictures in one SVG file.</summary>
internal static class ArtVerb
{
    private const int SheetWidth = 1600;
    private const int Gap = 8;
    private const int Caption = 22;
    private const float LargestZoom = 3;

    [Verb]
    public static Command Describe()
    {
        var sheet = new Argument<string>("SHEET") { Description = "Such as icons/home; add @enemy for a palette." };
        var file = new Argument<string>("OUT") { Description = "The PNG to write." };
        var command = new Command("art", "Show the pictures of a sheet.") { sheet, file };
        command.SetAction(given => Draw(Pictures(given.GetRequiredValue(sheet)), given.GetRequiredValue(file)));
        return command;
    }

    private static List<Picture> Pictures(string wanted)
    {
        var sheet = wanted.Split('@')[0];
        var pictures = Art.NamesOn(sheet).Select(name => Art.Find(name + wanted[sheet.Length..])).OfType<Picture>().ToList();
        return pictures.Count > 0
            ? pictures
            : throw new Failure($"There is no sheet {wanted}. There are: {string.Join(", ", Art.SheetNames)}");
    }

    private static void Draw(List<Picture> pictures, string file)
    {
        // Ten pictures give 4 columns, cells of 400 and, rounded up, 3 rows. A single picture gets
        // one column, whose cell is held to 800.
        var columns = Math.Min((int)Math.Ceiling(Math.Sqrt(pictures.Count * 1.5)), pictures.Count);
        var cell = Math.Min(SheetWidth / columns, 800);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, (pictures.Count + columns - 1) / columns * (cell + Caption)));
        using var font = new SKFont(Rasteriser.FontOf(Typeface.Of(Weight.Medium)).Typeface, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var ground = new SKPaint { Color = SKColor.Parse("#7d8aa3") };
        var canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#2b2c44"));
        foreach (var (index, picture) in pictures.Index())
        {
            var box = SKRect.Create(index % columns * cell + Gap / 2, index / columns * (cell + Caption) + Gap / 2, cell - Gap, cell - Gap);
            var bounds = picture.Bounds;
            canvas.DrawRect(box, ground);
            canvas.DrawText($"{picture.Name.Split('/')[^1]} {bounds.Width}x{bounds.Height}",
                box.MidX, box.Bottom + 17, SKTextAlign.Center, font, ink);
            // Undoes the moves, scale and clip at the end of each turn, so that the next box is
            // placed from the sheet's own corner.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(box.MidX, box.MidY);
            // The longer side decides the zoom, so the picture keeps its shape; a small one stops
            // at LargestZoom.
            canvas.Scale(MathF.Min((box.Width - Gap) / MathF.Max(bounds.Width, bounds.Height), LargestZoom));
            // Bounds have y pointing up and the canvas has it pointing down, hence the opposite
            // signs here and the swapped Min.Y and Max.Y in the clip.
            canvas.Translate(-bounds.Centre.X, bounds.Centre.Y);
            canvas.ClipRect(new SKRect(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y));
            Rasteriser.Draw(canvas, picture);
        }
        using var image = surface.Snapshot();
        Png.Save(file, image);
    }
}
