namespace SkillSystem;

/// <summary>
/// A line from a prerequisite's button to its dependant's. Between two rows it runs level from each medal and turns in
/// the gap between their columns, so that it passes between the talents' names rather than through them.
/// </summary>
public sealed class SkillConnectionLine : Widget
{
    public SkillConnectionLine(SkillButton from, SkillButton to, float lineWidth, Color color) : base("SkillLine")
    {
        var (start, end) = (new Vector2(from.LocalPosition.X, from.LocalPosition.Y), new Vector2(to.LocalPosition.X, to.LocalPosition.Y));
        var x = (start.X + end.X) / 2;
        var (turn, join) = (new Vector2(x, start.Y), new Vector2(x, end.Y));
        Segments = start.Y == end.Y ? [(start, end)] : [(start, turn), (turn, join), (join, end)];
        foreach (var (a, b) in Segments)
        {
            var (middle, size) = ((a + b) / 2, Vector2.Abs(b - a) + new Vector2(lineWidth));
            Add(new Widget("Segment").Backed(Picture.White).Coloured(color).Sized(size.X, size.Y).At(middle.X, middle.Y));
        }
    }

    /// <summary>The straight pieces, from the prerequisite's medal to the dependant's.</summary>
    public (Vector2 From, Vector2 To)[] Segments { get; }
}
