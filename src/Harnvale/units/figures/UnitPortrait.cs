namespace Harnvale;

/// <summary>A unit's head and shoulders, still, cut to a square.</summary>
public class UnitPortrait : UnitShowcase
{
    /// <summary>How far above the middle of the head the picture is centred, as a share of its side.</summary>
    private const float Lift = 0.04f;

    public UnitPortrait(float size) : base(size, size) => Masks = true;

    public UnitPortrait(Unit.Type type, float size, bool enemy = false) : this(size) => Show(type, enemy);

    protected override Rect Frame(Visual shown)
    {
        if (shown is not Skeleton skeleton)
            return shown.LocalBounds;
        var side = skeleton.Figure.PortraitSide;
        return Rect.Around(skeleton.BonePosition("skull") + new Vector2(0, side * Lift), new Vector2(side));
    }

    protected override void Prepare(Skeleton skeleton) => skeleton.Speed = 0;
}
