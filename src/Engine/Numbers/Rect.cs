/*
 * Upright boxes as immutable values, which the physics uses to place colliders and test them for
 * contact. The constructors take corners as given, so Contains and Overlaps rely on Min not
 * exceeding Max.
 */
namespace Harnvale.Engine;

/// <summary>An upright box, given by its two extreme corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float minX, float minY, float maxX, float maxY) : this(new Vector2(minX, minY), new Vector2(maxX, maxY)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Shared edges count: boxes spanning 0..1 and 1..2 overlap.
    /// </summary>
    public bool Overlaps(in Rect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Rect Union(in Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// For boxes that lie apart, Min passes Max on some axis and the size there is negative.
    /// </summary>
    public Rect Intersection(in Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around this one after it has been moved, turned and scaled.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = Size;
        // Sums each turned side's reach per axis: 2 by 1 turned 90 degrees gives (0, 2) + (1, 0) =
        // (1, 2).
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Around(Vector2.Transform(Centre, matrix), extent);
    }
}
