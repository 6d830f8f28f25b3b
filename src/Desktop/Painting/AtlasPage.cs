using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Desktop;

/// <summary>One texture, filled with pictures shelf by shelf.</summary>
internal sealed class AtlasPage(GraphicsDevice device, int width, int height, bool isShared) : IDisposable
{
    /// <summary>Shelves come in heights this far apart, so that few are opened and each is well filled.</summary>
    private const float ShelfStep = 1.25f;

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
        var fitting = IsShared ? (int)MathF.Ceiling(MathF.Pow(ShelfStep, MathF.Ceiling(MathF.Log(high, ShelfStep)))) + 1 : high;
        var canOpen = bottom + fitting <= height;
        var index = shelves.FindIndex(shelf => (canOpen ? shelf.Height == fitting : shelf.Height >= high) && shelf.Filled + wide <= width);
        if (index < 0)
        {
            if (!canOpen)
                return null;
            index = shelves.Count;
            shelves.Add((bottom, fitting, 0));
            bottom += fitting;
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
