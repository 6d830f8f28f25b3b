namespace Harnvale;

/// <summary>A whole unit, breathing at rest and as large as its box allows. It moves while the game is paused.</summary>
public class UnitFigure(float width, float height) : UnitShowcase(width, height)
{
    /// <summary>Room kept for a plume or a hat, so that a figure is the same size in plain and in grand gear.</summary>
    private const float Headroom = 1.22f;

    public UnitFigure(Unit.Type type, float width, float height, bool enemy = false) : this(width, height) => Show(type, enemy);

    protected override Rect Frame(Visual shown) =>
        shown is Skeleton skeleton ? shown.LocalBounds.Union(new Rect(0, 0, 0, skeleton.Figure.Height * Headroom)) : shown.LocalBounds;

    // Figures side by side should not breathe in step.
    protected override void Prepare(Skeleton skeleton) => skeleton.Current(0)!.TrackTime = Dice.Cosmetic.Range(0f, 1f);
}
