using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>A picture at one scale on a page. The picture's bounds lie on <paramref name="Area"/>, in texture coordinates.</summary>
internal sealed record Bake(float Step, AtlasPage Page, Rect Area);

/// <summary>
/// Bakes pictures when they are first drawn. Small ones share a page, so that a whole army is one draw call; a large one
/// has a page to itself. Pages that have not been used for longest go when memory runs over its budget.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int SharedSide = 4096;
    private const long LeastBudgetPixels = 3L * SharedSide * SharedSide;
    private const int BudgetScreens = 14;
    private const int FramesBetweenRepacks = 1200;

    /// <summary>A picture that covers more of the screen than this gets a page of its own.</summary>
    private const float LargeShare = 0.2f;

    private static readonly TimeSpan BakingTimeAFrame = TimeSpan.FromMilliseconds(4);

    private readonly List<AtlasPage> pages = [];
    private uint[] pixels = [];
    private long frame;
    private long nextRepack;
    private string scene = "";
    private Vector2 screen;
    private TimeSpan timeLeft;

    /// <param name="inHaste">Lets a picture be shown at a nearby scale for a frame or two, rather than hold the frame up.</param>
    public void BeginFrame(bool inHaste)
    {
        frame++;
        timeLeft = inHaste ? BakingTimeAFrame : TimeSpan.MaxValue;
        if (ShouldRepack())
        {
            nextRepack = frame + FramesBetweenRepacks;
            foreach (var page in pages.FindAll(page => page.IsShared))
                Drop(page);
        }
        (scene, screen) = (Scenes.Current, Screen.Size);
    }

    public Bake Get(Picture picture, float scale)
    {
        var baked = (Bakes)(picture.Baked ??= new Bakes());
        if (baked.Last is not { Page.IsDisposed: false } bake || MathF.Abs(scale - baked.LastScale) > scale * 0.001f)
        {
            var step = BakePlan.StepFor(picture, scale);
            bake = baked.Nearest(step) is { } near && (near.Step == step || timeLeft <= TimeSpan.Zero) ? near : Make(picture, step, baked);
            (baked.Last, baked.LastScale) = (bake.Step == step ? bake : null, scale);
        }
        bake.Page.LastUsed = frame;
        return bake;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    // Pictures spread over two shared pages break the batch at every change between them, so those still in use are baked anew.
    private bool ShouldRepack()
    {
        var fullness = 0f;
        foreach (var page in pages)
            fullness += page.IsShared ? page.Fullness : 0;
        return scene != Scenes.Current || screen != Screen.Size ? fullness > 0.5f : fullness > 1 && frame >= nextRepack;
    }

    /// <summary>What baking has allocated on the painting thread, which a frame's own garbage leaves aside.</summary>
    public long BytesBaking { get; private set; }

    private Bake Make(Picture picture, float step, Bakes baked)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return Baked(picture, step, baked);
        }
        finally
        {
            BytesBaking += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
    }

    private Bake Baked(Picture picture, float step, Bakes baked)
    {
        var started = Stopwatch.GetTimestamp();
        var plan = BakePlan.For(picture, step);
        var (page, place) = Reserve(plan.Width + 2, plan.Height + 2);
        Render(picture, plan);
        page.Texture.SetData(0, place, pixels, 0, place.Width * place.Height);

        var texels = new Vector2(plan.Width, plan.Height) / plan.Box.Size;
        var inset = new Vector2(picture.Bounds.Min.X - plan.Box.Min.X, plan.Box.Max.Y - picture.Bounds.Max.Y);
        var corner = new Vector2(place.X + 1, place.Y + 1) + inset * texels;
        var size = new Vector2(page.Texture.Width, page.Texture.Height);
        var bake = new Bake(step, page, new Rect(corner / size, (corner + picture.Bounds.Size * texels) / size));
        baked.All.Add(bake);
        timeLeft -= Stopwatch.GetElapsedTime(started);
        return bake;
    }

    // The outermost pixels are repeated once all round, so that filtering leaves no seam between tiles and takes in no neighbour.
    private void Render(Picture picture, BakePlan plan)
    {
        var stride = plan.Width + 2;
        if (pixels.Length < stride * (plan.Height + 2))
            pixels = new uint[stride * (plan.Height + 2)];
        try
        {
            Rasteriser.Fill(pixels.AsSpan(stride + 1), plan.Width, plan.Height, stride, picture, plan.Box);
        }
        catch (ContentException problem)
        {
            Log.Fault(problem.Message);
        }
        for (var row = stride; row <= stride * plan.Height; row += stride)
            (pixels[row], pixels[row + stride - 1]) = (pixels[row + 1], pixels[row + stride - 2]);
        Array.Copy(pixels, stride, pixels, 0, stride);
        Array.Copy(pixels, stride * plan.Height, pixels, stride * (plan.Height + 1), stride);
    }

    private (AtlasPage Page, Xna.Rectangle Place) Reserve(int width, int height)
    {
        var shares = width * height <= LargeShare * Screen.Size.X * Screen.Size.Y && width <= SharedSide / 2 && height <= SharedSide / 4;
        foreach (var page in pages)
        {
            if (shares && page.IsShared && page.Reserve(width, height) is { } place)
                return (page, place);
        }
        var added = shares ? new AtlasPage(device, SharedSide, SharedSide, true) : new AtlasPage(device, width, height, false);
        added.LastUsed = frame;
        pages.Add(added);
        KeepToBudget();
        return (added, added.Reserve(width, height)!.Value);
    }

    private void KeepToBudget()
    {
        var budget = Math.Max(LeastBudgetPixels, (long)BudgetScreens * Screen.Width * Screen.Height);
        while (pages.Sum(page => page.Pixels) > budget && pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < frame - 1)
            Drop(oldest);
    }

    private void Drop(AtlasPage page)
    {
        pages.Remove(page);
        page.Dispose();
    }

    /// <summary>
    /// Every bake of one picture. Most pictures are asked for at the same scale again and again, so the last answer is kept.
    /// </summary>
    private sealed class Bakes
    {
        public readonly List<Bake> All = [];
        public Bake? Last;
        public float LastScale;

        public Bake? Nearest(float step)
        {
            All.RemoveAll(static bake => bake.Page.IsDisposed);
            Bake? nearest = null;
            foreach (var bake in All)
            {
                if (nearest == null || MathF.Abs(bake.Step - step) < MathF.Abs(nearest.Step - step))
                    nearest = bake;
            }
            return nearest;
        }
    }
}
