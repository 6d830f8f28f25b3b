namespace Harnvale;

/// <summary>The arrow that points from the field at a control, for as long as somebody keeps it there.</summary>
public sealed class TutorialArrow : Singleton<TutorialArrow>
{
    private const float Length = 84;

    /// <summary>It aims from nearly straight below or above, so that it crosses no neighbouring button.</summary>
    private const float OriginSpread = 0.8f;

    public float timeOfLastPoint;
    public float timeToLive;

    private Widget picture = null!;

    /// <summary>What it last pointed at.</summary>
    public Widget? Target { get; private set; }

    /// <summary>The upright box that it covers on the canvas while it shows.</summary>
    public Rect? Area => Node.Active ? picture.CanvasRect : null;

    public static Widget Build()
    {
        var picture = Kit.Icon("battle/bars/pointer", Length);
        picture.EveryFrame(() =>
        {
            picture.At(-Length / 2 - 7 * (1 + MathF.Sin(Clock.RealTime * 8)), 0);
            picture.Alpha = Hud.instance?.pauseMenu.Active == true ? 0 : 1;
        });
        return new Widget(nameof(TutorialArrow)).With(new TutorialArrow { picture = picture }).Holding(picture);
    }

    /// <param name="distance">How far short of the control's middle the tip stops, in world units.</param>
    public void PointAt(Widget target, float distance, float timeToLive)
    {
        Node.Active = true;
        var place = target.CanvasRect.Centre;
        var direction = (place - new Vector2(place.X * OriginSpread, 0)).Normalised();
        Node.LocalRotation = Maths.Angle(direction);
        Node.XY = place - direction * distance * Picture.PixelsPerUnit;
        (Target, timeOfLastPoint, this.timeToLive) = (target, Clock.Time, timeToLive);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (Clock.Time - timeOfLastPoint > timeToLive)
            Node.Active = false;
    }
}
