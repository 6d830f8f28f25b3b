/*
 * Holds the coefficients of a curve, given directly or fitted through three points, and evaluates
 * it with f. Both constructors end in setMetadata, which must be called again after a coefficient
 * changes, or E keeps the old vertex.
 */
namespace Harnvale;

/// <summary>The curve y = a x² + b x + c.</summary>
public sealed class Parabola2D
{
    private const float Nudge = 1e-5f;

    public Parabola2D(float a, float b, float c, float length)
    {
        (this.a, this.b, this.c, Length) = (a, b, c, length);
        setMetadata();
    }

    /// <summary>The parabola through three points. Points that share an x are nudged apart.</summary>
    public Parabola2D(Vector2 A, Vector2 B, Vector2 C)
    {
        if (Divisor() == 0)
            (A.X, B.X, C.X) = (A.X + Nudge, B.X + 2 * Nudge, C.X + 3 * Nudge);
        // For (0, 0), (1, 1) and (2, 0) the divisor is 2, which gives a = -1, b = 2, c = 0 and the
        // vertex (1, 1).
        a = ((A.Y - B.Y) * C.X + (C.Y - A.Y) * B.X + (B.Y - C.Y) * A.X) / Divisor();
        b = -((A.Y - B.Y) * C.X * C.X + (C.Y - A.Y) * B.X * B.X + (B.Y - C.Y) * A.X * A.X) / Divisor();
        c = A.Y - (a * A.X + b) * A.X;
        Length = Vector2.Distance(A, C);
        setMetadata();

        float Divisor() => (C.X - B.X) * (A.X - B.X) * (A.X - C.X);
    }

    public float a { get; set; }
    public float b { get; set; }
    public float c { get; set; }

    /// <summary>The vertex.</summary>
    public Vector2 E { get; set; }

    public float Length { get; set; }

    public void setMetadata() => E = new Vector2(-b / (2 * a), f(-b / (2 * a)));

    public float f(float x) => a * x * x + b * x + c;
}
