using System.Buffers;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>A picture at one scale on a page.</summary>
/// <param name="area">Where the picture's bounds lie on the page, in texture coordinates.</param>
/// <param name="ink">The part of the bounds that holds anything, from 0,0 at the top left to 1,1; empty when none does.</param>
/// <param name="place">The pixels that the bake holds on its page.</param>
internal sealed class Bake(float step, AtlasPage page, Rect area, Rect ink, Xna.Rectangle place)
{
    public float Step { get; } = step;
    public AtlasPage Page { get; } = page;
    public Rect Area { get; } = area;
    public Rect Ink { get; } = ink;
    public Xna.Rectangle Place { get; } = place;

    /// <summary>The part of the bounds, as <see cref="Ink"/> is given, that hides whatever lies behind it; empty when none does.</summary>
    public Rect Solid { get; init; }

    /// <summary>A second part that hides what lies behind it, the one that adds most to <see cref="Solid"/>; or empty.</summary>
    public Rect SolidBeside { get; init; }

    /// <summary>Four corners, as <see cref="Ink"/> is given, that hold the ink more closely than its box; or null.</summary>
    public Vector2[]? Outline { get; init; }
    public bool IsReleased { get; set; }
    public bool IsGone => IsReleased || Page.IsDisposed;
    public long LastUsed { get; set; }
}

/// <summary>Pixels just drawn for a bake, and what was read from them.</summary>
internal sealed record Baking(BakePlan Plan, uint[] Pixels, Xna.Rectangle Ink, Xna.Rectangle Solid, Vector2[]? Outline, string? Problem)
{
    public Xna.Rectangle SolidBeside { get; init; }
}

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

    /// <summary>A passing picture that has not been drawn for this long gives up its place; it is baked again if it comes back.</summary>
    private const int FramesBeforeRelease = 600;

    /// <summary>A picture that covers more of the screen than this gets a page of its own.</summary>
    private const float LargeShare = 0.2f;

    private static readonly TimeSpan BakingTimeAFrame = TimeSpan.FromMilliseconds(4);

    private readonly List<AtlasPage> pages = [];
    private readonly List<(Texture2D Texture, Xna.Rectangle Place, uint[] Pixels)> unsent = [];
    private readonly List<(Collage Collage, Bake Bake)> passing = [];
    private readonly List<(Collage Collage, float Step, uint[] Pixels, Task<Baking> Task)> baking = [];
    private uint[] pixels = [];
    private uint[] upload = [];
    private long frame;
    private long nextRepack;
    private string scene = "";
    private Vector2 screen;
    private TimeSpan timeLeft;
    private int sizes;

    /// <param name="inHaste">Lets a picture be shown at a nearby scale for a frame or two, rather than hold the frame up.</param>
    public void BeginFrame(bool inHaste)
    {
        frame++;
        timeLeft = inHaste ? BakingTimeAFrame : TimeSpan.MaxValue;
        if (ShouldRepack())
        {
            nextRepack = frame + FramesBetweenRepacks;
            Retire();
        }
        // Steps count from the canvas's scale, so every range of scales known so far is stale when the window changes.
        if (screen != Screen.Size)
            sizes++;
        (scene, screen) = (Scenes.Current, Screen.Size);
        TakeFinishedBakes();
        Tidy();
    }

    /// <summary>The bake that shows a picture at a scale. Asked again at much the same scale in the same frame, it answers at once.</summary>
    public Bake Get(Picture picture, float scale)
    {
        if (picture.Baked is Bakes baked)
        {
            // The latest first: it is most often the one.
            foreach (ref readonly var range in (ReadOnlySpan<Bakes.Range>)baked.Ranges)
            {
                if (range.Serves(scale, frame))
                    return range.Bake!;
            }
        }
        return Find(picture, scale);
    }

    /// <summary>
    /// Lets go of what passing pictures that are done with, or long unseen, hold on the pages, and of pages being emptied that
    /// showed nothing in the last frame and hold no collage still to be moved.
    /// </summary>
    private void Tidy()
    {
        for (var i = passing.Count - 1; i >= 0; i--)
        {
            var (collage, bake) = passing[i];
            if (!bake.IsGone && !collage.IsDone && bake.LastUsed >= frame - FramesBeforeRelease)
                continue;
            if (!bake.IsGone)
                Release(collage, bake);
            passing.RemoveAt(i);
        }
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i] is { IsRetiring: true, Passing: 0 } && pages[i].LastUsed < frame - 1)
                Drop(pages[i]);
        }
    }

    private static void Release(Collage collage, Bake bake)
    {
        bake.IsReleased = true;
        bake.Page.Release(bake.Place);
        ((Bakes)collage.Baked!).Forget(bake);
    }

    /// <summary>
    /// Empties the shared pages. Baking all that is shown again at once held the frame up for a second, so pictures move a
    /// few a frame, in the time that a frame has for baking, and collages move beside the main thread; until then each is
    /// shown from where it was.
    /// </summary>
    private void Retire()
    {
        foreach (var page in pages)
            page.IsRetiring |= page.IsShared;
        foreach (var (collage, bake) in passing)
        {
            if (!bake.IsGone && !collage.IsDone && collage.Baked is Bakes { IsBaking: false } baked)
                StartBaking(collage, bake.Step, baked);
        }
    }

    // A collage is moved beside the main thread, as it was first baked.
    private bool Stays(Picture picture, Bake bake) => !bake.Page.IsRetiring || timeLeft <= TimeSpan.Zero || picture is Collage;

    public void Dispose()
    {
        Send();
        pages.ForEach(page => page.Dispose());
    }

    /// <summary>Puts the pictures baked since the last call on their pages.</summary>
    public void Send()
    {
        foreach (var (texture, place, pixels) in unsent)
        {
            if (!texture.IsDisposed)
                texture.SetData(0, place, pixels, 0, place.Width * place.Height);
            ArrayPool<uint>.Shared.Return(pixels);
        }
        unsent.Clear();
    }

    // Pictures spread over two shared pages break the batch at every change between them, so those still in use are baked anew.
    private bool ShouldRepack()
    {
        var fullness = 0f;
        foreach (var page in pages)
            fullness += page is { IsShared: true, IsRetiring: false } ? page.Fullness : 0;
        return scene != Scenes.Current || screen != Screen.Size ? fullness > 0.5f : fullness > 1 && frame >= nextRepack;
    }

    /// <summary>Whether collages are being baked beside the main thread, and drawn piece by piece meanwhile.</summary>
    public bool IsBaking => baking.Count > 0;

    /// <summary>What baking has allocated, on the painting thread and beside it, which a frame's own garbage leaves aside.</summary>
    public long BytesBaking => Interlocked.Read(ref bytesBaking);

    private long bytesBaking;

    // Counts what a piece of baking allocates on the thread that runs it, to the end of its using block; a closure for each
    // piece would be garbage of its own, a hundred times a second in a large battle.
    private Counting CountedAsBaking() => new(this, GC.GetAllocatedBytesForCurrentThread());

    private readonly struct Counting(Atlas atlas, long allocated) : IDisposable
    {
        public void Dispose() => Interlocked.Add(ref atlas.bytesBaking, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private Bake Find(Picture picture, float scale)
    {
        var baked = (Bakes)(picture.Baked ??= new Bakes());
        Span<Bakes.Range> ranges = baked.Ranges;
        foreach (ref var range in ranges)
        {
            if (range.Holds(scale, sizes) && Stays(picture, range.Bake!))
                return Use(ref range);
        }
        var (step, lowest, highest) = BakePlan.StepAround(picture, scale);
        var bake = baked.Nearest(step) is { } near && (near.Step == step && Stays(picture, near) || timeLeft <= TimeSpan.Zero)
            ? near
            : Make(picture, step, baked);
        // A few are kept, since a picture is often shown at several steps at once, from the front of the field to the back.
        ranges[..^1].CopyTo(ranges[1..]);
        if (bake.Step != step)
        {
            // A stand-in at a nearby step serves only until the frame ends, as nothing more is baked in this one.
            ranges[0] = new Bakes.Range(bake, lowest, highest, StandIn, frame);
            bake.LastUsed = bake.Page.LastUsed = frame;
            return bake;
        }
        ranges[0] = new Bakes.Range(bake, lowest, highest, sizes, 0);
        return Use(ref ranges[0]);
    }

    /// <summary>The window sizes of a range that no window size holds.</summary>
    private const int StandIn = -1;

    private Bake Use(ref Bakes.Range range)
    {
        range.Frame = frame;
        var bake = range.Bake!;
        bake.LastUsed = bake.Page.LastUsed = frame;
        return bake;
    }

    private Bake Make(Picture picture, float step, Bakes baked)
    {
        using var counting = CountedAsBaking();
        return Baked(picture, step, baked);
    }

    private Bake Baked(Picture picture, float step, Bakes baked)
    {
        var started = Stopwatch.GetTimestamp();
        var plan = BakePlan.For(picture, step);
        if (pixels.Length < plan.Width * plan.Height)
            pixels = new uint[plan.Width * plan.Height];
        var bake = Upload(picture, step, Scan(picture, plan, pixels), baked);
        timeLeft -= Stopwatch.GetElapsedTime(started);
        return bake;
    }

    /// <summary>Draws a picture into pixels and reads them. Any thread may do this.</summary>
    private static Baking Scan(Picture picture, BakePlan plan, uint[] into)
    {
        string? problem = null;
        try
        {
            Rasteriser.Fill(into, plan.Width, plan.Height, plan.Width, picture, plan.Box);
        }
        catch (ContentException fault)
        {
            into.AsSpan(0, plan.Width * plan.Height).Clear();
            problem = fault.Message;
        }
        var ink = InkScan.Ink(into, plan.Width, plan.Height);
        var outline = ink.IsEmpty ? null : InkScan.Outline(into, plan.Width, plan.Height, ink);
        var solid = InkScan.Solid(into, plan.Width, plan.Height);
        return new Baking(plan, into, ink, solid, outline, problem)
        {
            SolidBeside = solid.IsEmpty ? solid : InkScan.Solid(into, plan.Width, plan.Height, beside: solid),
        };
    }

    // Only the ink goes on the page; a picture with none keeps one clear pixel.
    private Bake Upload(Picture picture, float step, Baking baking, Bakes baked)
    {
        var (plan, ink) = (baking.Plan, baking.Ink);
        if (baking.Problem != null)
            Log.Fault(baking.Problem);
        var kept = ink.IsEmpty ? new Xna.Rectangle(0, 0, 1, 1) : ink;
        var (page, place) = Reserve(kept.Width + 2, kept.Height + 2, picture is Collage);
        Crop(baking.Pixels, plan.Width, kept);
        var pixels = ArrayPool<uint>.Shared.Rent(place.Width * place.Height);
        Array.Copy(upload, pixels, place.Width * place.Height);
        unsent.Add((page.Texture, place, pixels));

        var texels = new Vector2(plan.Width, plan.Height) / plan.Box.Size;
        var inset = new Vector2(picture.Bounds.Min.X - plan.Box.Min.X, plan.Box.Max.Y - picture.Bounds.Max.Y) * texels;
        var corner = new Vector2(place.X + 1 - kept.X, place.Y + 1 - kept.Y) + inset;
        var size = new Vector2(page.Texture.Width, page.Texture.Height);
        var bounds = picture.Bounds.Size * texels;
        var area = new Rect(corner / size, (corner + bounds) / size);
        // From the bake's pixels to the picture's bounds, where 0,0 is the top left corner and 1,1 the bottom right.
        Rect OfBounds(Xna.Rectangle box) => box.IsEmpty ? default
            : new Rect((new Vector2(box.Left, box.Top) - inset) / bounds, (new Vector2(box.Right, box.Bottom) - inset) / bounds)
                .Intersection(new Rect(0, 0, 1, 1));
        // Shown from the next frame at the latest, so kept till then.
        var bake = new Bake(step, page, area, OfBounds(ink), place)
        {
            LastUsed = page.LastUsed = frame,
            Solid = OfBounds(baking.Solid),
            SolidBeside = OfBounds(baking.SolidBeside),
            Outline = baking.Outline,
        };
        // The outline was read for this bake alone, so it is turned to the bounds' terms where it lies.
        for (var i = 0; i < bake.Outline?.Length; i++)
            bake.Outline[i] = (bake.Outline[i] - inset) / bounds;
        baked.All.Add(bake);
        if (picture is Collage collage)
            passing.Add((collage, bake));
        return bake;
    }

    /// <summary>
    /// Starts baking, beside the main thread, the collages that were drawn piece by piece; each is drawn as one quad from the
    /// frame after its bake is done. A collage takes some milliseconds, as long as all its pieces took.
    /// </summary>
    public void Prepare(IReadOnlyList<(Collage Collage, float Scale)> wanted)
    {
        foreach (var (collage, scale) in wanted)
        {
            var baked = (Bakes)(collage.Baked ??= new Bakes());
            if (baked.IsBaking)
                continue;
            StartBaking(collage, BakePlan.StepFor(collage, scale), baked);
        }
    }

    private void StartBaking(Collage collage, float step, Bakes baked)
    {
        baked.IsBaking = true;
        var plan = BakePlan.For(collage, step);
        var into = ArrayPool<uint>.Shared.Rent(plan.Width * plan.Height);
        baking.Add((collage, step, into, Task.Run(() =>
        {
            using var counting = CountedAsBaking();
            return Scan(collage, plan, into);
        })));
    }

    // A collage that went while it was baking is dropped.
    private void TakeFinishedBakes()
    {
        for (var i = baking.Count - 1; i >= 0; i--)
        {
            var (collage, step, into, task) = baking[i];
            if (!task.IsCompleted)
                continue;
            baking.RemoveAt(i);
            var baked = (Bakes)collage.Baked!;
            // One that failed is reported and goes on being drawn piece by piece.
            if (task.Exception != null)
                Log.Fault(task.Exception.InnerException ?? task.Exception);
            else if (!collage.IsDone && baked.All.TrueForAll(static old => old.IsGone || old.Page.IsRetiring))
            {
                // One that was moving leaves the page being emptied.
                for (var k = baked.All.Count - 1; k >= 0; k--)
                {
                    if (!baked.All[k].IsGone)
                        Release(collage, baked.All[k]);
                }
                using (CountedAsBaking())
                    Upload(collage, step, task.Result, baked);
                (collage.IsReady, baked.IsBaking) = (true, false);
            }
            ArrayPool<uint>.Shared.Return(into);
        }
    }

    // The outermost pixels are repeated once all round, so that filtering leaves no seam between tiles and takes in no neighbour.
    private void Crop(uint[] pixels, int width, Xna.Rectangle kept)
    {
        var stride = kept.Width + 2;
        if (upload.Length < stride * (kept.Height + 2))
            upload = new uint[stride * (kept.Height + 2)];
        for (var y = 0; y < kept.Height; y++)
        {
            var row = upload.AsSpan(stride * (y + 1), stride);
            pixels.AsSpan(width * (kept.Y + y) + kept.X, kept.Width).CopyTo(row[1..]);
            (row[0], row[^1]) = (row[1], row[^2]);
        }
        Array.Copy(upload, stride, upload, 0, stride);
        Array.Copy(upload, stride * kept.Height, upload, stride * (kept.Height + 1), stride);
    }

    private (AtlasPage Page, Xna.Rectangle Place) Reserve(int width, int height, bool isPassing)
    {
        var shares = width * height <= LargeShare * Screen.Size.X * Screen.Size.Y && width <= SharedSide / 2 && height <= SharedSide / 4;
        foreach (var page in pages)
        {
            if (shares && page is { IsShared: true, IsRetiring: false } && page.Reserve(width, height, isPassing) is { } place)
                return (page, place);
        }
        var added = shares ? new AtlasPage(device, SharedSide, SharedSide, true) : new AtlasPage(device, width, height, false);
        added.LastUsed = frame;
        pages.Add(added);
        KeepToBudget();
        return (added, added.Reserve(width, height, isPassing)!.Value);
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

    /// <summary>Every bake of one picture, and the two ranges of scales at which it was last shown.</summary>
    private sealed class Bakes
    {
        public readonly List<Bake> All = [];
        /// <summary>The latest first.</summary>
        public RangesKept Ranges;

        /// <summary>A bake of the picture is under way beside the main thread.</summary>
        public bool IsBaking;

        public void Forget(Bake bake)
        {
            All.Remove(bake);
            ((Span<Range>)Ranges).Clear();
        }

        public Bake? Nearest(float step)
        {
            // Most often the step is baked already: a small picture that swells or shrinks is shown at several at once. A bake
            // that has moved off a page being emptied comes before the one left there: taking the old one, the painter baked
            // the picture anew at every look for as long as the page was kept, thousands of times over a few battles.
            Bake? leaving = null;
            foreach (var bake in All)
            {
                if (bake.Step != step || bake.IsGone)
                    continue;
                if (!bake.Page.IsRetiring)
                    return bake;
                leaving ??= bake;
            }
            if (leaving != null)
                return leaving;
            All.RemoveAll(static bake => bake.IsGone);
            Bake? nearest = null;
            foreach (var bake in All)
            {
                // Of two as near, the one that has moved off a page being emptied.
                var (distance, best) = (MathF.Abs(bake.Step - step), nearest == null ? float.PositiveInfinity : MathF.Abs(nearest.Step - step));
                if (distance < best || distance == best && nearest!.Page.IsRetiring && !bake.Page.IsRetiring)
                    nearest = bake;
            }
            return nearest;
        }

        [InlineArray(4)]
        public struct RangesKept
        {
            private Range first;
        }

        /// <summary>The scales, on either side, not included, at which a bake serves while the window keeps its size.</summary>
        /// <param name="Frame">The frame in which the bake was last vouched for.</param>
        public record struct Range(Bake? Bake, float Lowest, float Highest, int Sizes, long Frame)
        {
            public readonly bool Serves(float scale, long frame) => Frame == frame && scale > Lowest && scale < Highest;

            public readonly bool Holds(float scale, int sizes) =>
                Bake is { IsGone: false } && Sizes == sizes && scale > Lowest && scale < Highest;
        }
    }
}
