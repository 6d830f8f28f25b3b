namespace Harnvale.Engine;

/// <summary>
/// Pictures laid over one another and baked as one: a figure that has stopped moving costs one quad instead of one for
/// each thing it wears. It never changes; something that changes is a new collage.
/// </summary>
public sealed class Collage : Picture
{
    public Collage(string name, IReadOnlyList<Piece> pieces) : base(name, BoundsOf(pieces)) => Pieces = [.. pieces];

    /// <summary>Back to front.</summary>
    public Piece[] Pieces { get; }

    /// <summary>
    /// The host has baked it, so it is drawn as one quad. Until then its pieces are drawn one by one, which looks the same, and
    /// the draw list asks for it to be baked.
    /// </summary>
    public bool IsReady { get; set; }

    /// <summary>Nothing will show it again, so whatever the host keeps of it can go.</summary>
    public bool IsDone { get; private set; }

    public void Done() => IsDone = true;

    private static Rect BoundsOf(IReadOnlyList<Piece> pieces)
    {
        Rect? all = null;
        foreach (var piece in pieces)
        {
            var box = piece.Picture.Bounds.Transformed(piece.Place);
            all = all?.Union(box) ?? box;
        }
        return all ?? default;
    }

    /// <summary>One picture of a collage.</summary>
    /// <param name="Place">From the piece's own units to the collage's, both with y upward.</param>
    /// <param name="Color">Multiplies the piece.</param>
    public readonly record struct Piece(Picture Picture, Matrix3x2 Place, Color Color);
}
