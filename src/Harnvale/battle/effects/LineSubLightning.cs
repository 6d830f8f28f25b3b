/*
 * Draws one branch as two lines along the same points, with a glowing cap at each end.
 * CreateSubLightning resets all state and switches the node on, then OnPhysicsStep advances t and
 * recolours until the life is over. The inactive node is then the sign by which Lightning finds a
 * line to use again, so nothing may be left over from the branch before.
 */
namespace Harnvale;

/// <summary>One branch of a bolt: a white core over a coloured glow, fading until it switches itself off.</summary>
public sealed class LineSubLightning : Behaviour
{
    public Color color_glow = Color.White;
    public Color color_center = Color.White;
    public bool IsEnd;
    public float MaxTimeLife = 0.6f;
    public float start_a;

    private readonly Line centerRend = new();
    private readonly Line centerRend_glow = new() { Additive = true };
    private readonly Sprite startRend_glow = Cap();
    private readonly Sprite endRend_glow = Cap();
    private float t;

    public static LineSubLightning Build()
    {
        var line = new LineSubLightning();
        return new Node("Branch").Holding(line.centerRend_glow, line.startRend_glow, line.endRend_glow, line.centerRend).Attach(line);
    }

    /// <summary>
    /// A weaker branch also lives for less time: with 0.16 seconds and a strength of 0.67, it lasts
    /// about 0.107. The product must be above zero, since SetColor divides by it.
    /// </summary>
    public void CreateSubLightning(
        List<Vector3> points, Color colour, float a, float sizeLine, float sizeLine_glow, float maxTimeLife, Layer nameLayer, int sortLayer)
    {
        (start_a, color_glow, MaxTimeLife, t, IsEnd) = (a, colour, maxTimeLife * a, 0, false);
        Node.Active = true;
        Trace(centerRend, points, sizeLine);
        Trace(centerRend_glow, points, sizeLine_glow);
        startRend_glow.Visible = endRend_glow.Visible = points.Count > 0;
        if (points.Count > 0)
            (startRend_glow.LocalPosition, endRend_glow.LocalPosition) = (points[0], points[^1]);
        startRend_glow.Size = endRend_glow.Size = new Vector2(sizeLine_glow);
        centerRend.Layer = centerRend_glow.Layer = startRend_glow.Layer = endRend_glow.Layer = nameLayer;
        centerRend.Order = sortLayer;
        // One below the core, so that the white stays on top of the glow.
        centerRend_glow.Order = startRend_glow.Order = endRend_glow.Order = sortLayer - 1;
        SetColor();
    }

    public void SetColor()
    {
        var alpha = start_a * (MaxTimeLife - t) / MaxTimeLife;
        centerRend_glow.Color = startRend_glow.Color = endRend_glow.Color = color_glow.WithAlpha(alpha);
        // Doubling keeps the core opaque while alpha is at least 0.5. At full strength that is the
        // first half of the life; at 0.67 it is only the first quarter.
        centerRend.Color = color_center.WithAlpha(Maths.Clamp01(2 * alpha));
    }

    protected override void OnPhysicsStep()
    {
        if (IsEnd)
        {
            Node.Active = false;
            return;
        }
        // Capping t keeps alpha from going below zero. The node goes off one step after the end is
        // reached.
        t = MathF.Min(t + Clock.Delta, MaxTimeLife);
        IsEnd = t >= MaxTimeLife;
        SetColor();
    }

    private static Sprite Cap() => new("effects/shapes/glow") { Additive = true };

    private static void Trace(Line line, List<Vector3> points, float width)
    {
        line.Width = width;
        // The line is flat: it takes its depth from the first point, and the other points lose
        // theirs.
        line.At(0, 0, points.Count > 0 ? points[0].Z : 0).Points.Clear();
        foreach (var point in points)
            line.Points.Add(point.XY());
    }
}
