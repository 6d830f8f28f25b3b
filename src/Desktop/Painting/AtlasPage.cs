using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>One texture, filled with pictures shelf by shelf.</summary>
internal sealed class AtlasPage(GraphicsDevice device, int width, int height, bool isShared) : IDisposable
{
    /// <summary>A picture may stand on a shelf that is up to this much higher than itself.</summary>
    private const float ShelfSlack = 1.3f;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private int bottom;

    public Texture2D Texture { get; } = new(device, width, height);

    /// <summary>False for a page that was made for one large picture.</summary>
    public bool IsShared { get; } = isShared;

    public long LastUsed { get; set; }
    public bool IsDisposed { get; private set; }
    public long Pixels => (long)width * height;
    public float Fullness => (float)bottom / height;

    public Xna.Rectangle? Reserve(int wide, int high)
    {
        var index = shelves.FindIndex(shelf => shelf.Height >= high && shelf.Height <= high * ShelfSlack + 2 && shelf.Filled + wide <= width);
        if (index < 0)
        {
            if (bottom + high > height || wide > width)
                return null;
            index = shelves.Count;
            shelves.Add((bottom, high, 0));
            bottom += high;
        }
        var (top, shelfHeight, filled) = shelves[index];
        shelves[index] = (top, shelfHeight, filled + wide);
        return new Xna.Rectangle(filled, top, wide, high);
    }

    public void Dispose()
    {
        IsDisposed = true;
        Texture.Dispose();
    }
}
