namespace Harnvale.Engine;

/// <summary>A stroke through points, given in the node's own units.</summary>
public class Line() : Visual("Line")
{
    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 0.05f;

    /// <summary>The width at the last point, when the line tapers.</summary>
    public float? EndWidth { get; set; }

    /// <summary>Stretched along each stretch, from left to right.</summary>
    public Picture Picture { get; set; } = Picture.White;

    public bool Additive { get; set; }

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var width = Maths.Lerp(Width, EndWidth ?? Width, (i - 0.5f) / (Points.Count - 1));
            list.AddStroke(Picture, Points[i - 1], Points[i], width, matrix, tint, Additive);
        }
    }
}
