using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>
/// One texture, filled with pictures shelf by shelf. A shared page stands its shelves in columns, so that a shelf opened for
/// one tall picture leaves the rest of the row to others. Pictures that come and go, such as the fallen, have shelves of their
/// own, which take others once the last of theirs has gone.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Shelves come in heights this far apart, so that few are opened and each is well filled.</summary>
    private const float ShelfStep = 1.25f;

    private const int ColumnWidth = 1024;

    private readonly List<Shelf> shelves = [];
    private readonly int[] bottoms;
    private readonly int columnWidth;
    private readonly int height;

    public AtlasPage(GraphicsDevice device, int width, int height, bool isShared)
    {
        Texture = new Texture2D(device, width, height);
        IsShared = isShared;
        this.height = height;
        columnWidth = isShared ? Math.Min(ColumnWidth, width) : width;
        bottoms = new int[width / columnWidth];
    }

    public Texture2D Texture { get; }

    /// <summary>False for a page that was made for one large picture.</summary>
    public bool IsShared { get; }

    public long LastUsed { get; set; }

    /// <summary>Takes no more pictures; those on it move to other pages, and it goes once none of them is shown.</summary>
    public bool IsRetiring { get; set; }

    /// <summary>Places held for passing pictures and not yet given back.</summary>
    public int Passing { get; private set; }
    public bool IsDisposed { get; private set; }
    public long Pixels => (long)Texture.Width * height;

    /// <summary>The share of the page under shelves.</summary>
    public float Fullness
    {
        get
        {
            var filled = 0L;
            foreach (var bottom in bottoms)
                filled += bottom;
            return (float)filled / (bottoms.Length * height);
        }
    }

    /// <param name="passing">For a picture that will be given back with <see cref="Release"/>.</param>
    public Xna.Rectangle? Reserve(int wide, int high, bool passing = false)
    {
        var fitting = IsShared ? (int)MathF.Ceiling(MathF.Pow(ShelfStep, MathF.Ceiling(MathF.Log(high, ShelfStep)))) + 1 : high;
        var span = (wide + columnWidth - 1) / columnWidth;
        var (column, top) = Lowest(span);
        var canOpen = top + fitting <= height;
        Shelf? shelf = null;
        // A loop, not a search with a lambda: a battle reserves a hundred places a second, and each lambda would be garbage.
        foreach (var open in shelves)
        {
            if (open.IsPassing == passing && (canOpen ? open.Height == fitting : open.Height >= high) && open.Filled + wide <= open.Width)
            {
                shelf = open;
                break;
            }
        }
        if (shelf == null)
        {
            if (!canOpen)
                return null;
            shelf = new Shelf(column * columnWidth, top, span * columnWidth, fitting, passing);
            shelves.Add(shelf);
            Array.Fill(bottoms, top + fitting, column, span);
        }
        var place = new Xna.Rectangle(shelf.Left + shelf.Filled, shelf.Top, wide, high);
        shelf.Filled += wide;
        shelf.Held++;
        Passing += passing ? 1 : 0;
        return place;
    }

    /// <summary>Gives back a place that a passing picture held; its shelf is reused once it holds none.</summary>
    public void Release(Xna.Rectangle place)
    {
        foreach (var shelf in shelves)
        {
            if (!shelf.IsPassing || shelf.Top != place.Y || place.X < shelf.Left || place.X >= shelf.Left + shelf.Width)
                continue;
            Passing--;
            if (--shelf.Held == 0)
                shelf.Filled = 0;
            return;
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        Texture.Dispose();
    }

    // The run of neighbouring columns whose highest bottom is lowest: a shelf opened there wastes least below it.
    private (int Column, int Top) Lowest(int span)
    {
        var (best, top) = (0, int.MaxValue);
        for (var column = 0; column + span <= bottoms.Length; column++)
        {
            var highest = 0;
            foreach (var bottom in bottoms.AsSpan(column, span))
                highest = Math.Max(highest, bottom);
            if (highest < top)
                (best, top) = (column, highest);
        }
        return (best, top);
    }

    private sealed class Shelf(int left, int top, int width, int height, bool isPassing)
    {
        public int Left { get; } = left;
        public int Top { get; } = top;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public bool IsPassing { get; } = isPassing;
        public int Filled { get; set; }
        public int Held { get; set; }
    }
}
