namespace Harnvale;

/// <summary>One of the player's units, dressed for its level. It stands on its widget at its true size beside other kinds.</summary>
public sealed class LevelledFigure : Showcase
{
    private Skeleton? skeleton;
    private Unit.Type? shownType;

    public LevelledFigure(float zoom) : base(zoom: zoom) => this.Sized(1, 1).IgnoresPointer = true;

    public void SetLevel(Unit.Type type, int level)
    {
        if (type != shownType)
        {
            shownType = type;
            skeleton?.DestroyNow();
            skeleton = Figure.Exists(type.ToString()) ? Stand.Add(Make(type)) : null;
        }
        skeleton?.Get<SlotsBase>()?.SetLevel(type, level);
    }

    /// <summary>Enlarges a small figure and shrinks a large one towards that height.</summary>
    public void FitHeight(float height)
    {
        if (skeleton != null)
            Zoom = height / (Picture.PixelsPerUnit * (skeleton.Figure.Height + 0.3f));
    }

    private static Skeleton Make(Unit.Type type)
    {
        var made = new Skeleton(type.ToString()) { Unscaled = true };
        made.SetSkin("player");
        made.Play(0, made.Figure.Idle, loop: true).TrackTime = Dice.Cosmetic.NextSingle();
        return made.With(new SlotSkeletonAnimation(made));
    }
}
