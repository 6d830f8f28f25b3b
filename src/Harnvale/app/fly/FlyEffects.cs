/*
 * Sends icons from points in the world to a counter or to a given point on a canvas. The public
 * methods convert the points with OnCanvas, take an icon from the pool through Launch, add a
 * change of scale and leave the movement to Fly. Fly returns the icon to the pool and only then
 * calls the completion callback. The flights share endPos, which AddEffect refreshes from the
 * counter and AddEffectLinear uses as it stands. Install must have put an instance in the scene
 * before flights can be asked for.
 */
using zarvik.objects.pool;

namespace Harnvale;

/// <summary>The icon of a flight.</summary>
public sealed class FlyItemEffect : Behaviour
{
    /// <summary>A template for <see cref="FlyEffects.flyEffectPref"/>.</summary>
    public static Template Of(Picture icon, float size = 44) =>
        new(nameof(FlyItemEffect), () => Kit.Icon(icon, size).Floating(Anchor.Centre).With(new FlyItemEffect()));
}

/// <summary>Flies pooled icons from the battlefield to a counter. Points that it is given are in the world.</summary>
public sealed class FlyEffects : Singleton<FlyEffects>
{
    private const int PoolSize = 5;
    private const float BendDegrees = 30;
    private const float ShakeDegrees = 10;
    private const float ShakeSeconds = 0.3f;

    public required Template flyEffectPref;

    /// <summary>What the icons fly over; a widget that fills the screen.</summary>
    public required Widget canvasFly;

    /// <summary>The parent of custom flights, when it is not the canvas.</summary>
    public Widget? transParent;

    /// <summary>The counter at which flights end, and its last position on the canvas.</summary>
    public Node? transEnd;
    /// <summary>
    /// Kept as a field so that flights still have somewhere to go when there is no counter to read.
    /// It stays at zero until AddEffect has read a counter or a caller sets it.
    /// </summary>
    public Vector3 endPos;

    /// <summary>
    /// The shake in progress, held so that a new one can stop it.
    /// </summary>
    private Routine? shaking;

    /// <summary>Gives a battle scene its flights, on a canvas over the battle's own.</summary>
    public static FlyEffects Install(Scene scene, Picture icon, Node? counter = null, int canvasOrder = 50)
    {
        // The canvas lies over the battle, so it must let the pointer through to what is below.
        var canvas = scene.Add(new Canvas(canvasOrder) { IgnoresPointer = true });
        return canvas.Attach(new FlyEffects { flyEffectPref = FlyItemEffect.Of(icon), canvasFly = canvas, transEnd = counter });
    }

    public void AddEffectInGame(Node start, float time, Action? onCompleted = null) =>
        AddWorldEffectInGame(start.Position, time, onCompleted);

    /// <summary>
    /// A callback given here replaces the shake of the counter; it doesn't add to it. The default
    /// scaleTime of -1 leaves the icon's scale alone.
    /// </summary>
    public void AddWorldEffectInGame(
        Vector3 start, float time, Action? onCompleted = null, Vector3 scaleSize = default, float scaleTime = -1) =>
        AddEffect(onCompleted ?? ShakeCounter, start, time, scaleSize, scaleTime);

    public void AddWorldEffectInGameCustom(Vector3 start, Vector3 end, Vector2 curve, Node? targetBar, float time,
        Action? onCompleted, float delay, float startScale, float middleScale, float endScale) =>
        AddEffectCustom(onCompleted, start, end, curve, targetBar, time, delay, startScale, middleScale, endScale);

    public void AddWorldEffectLinearInGame(
        Vector3 start, Vector3 end, Node? targetBar, float time, Action? onCompleted, float delay, Vector3 scaleSize, float scaleTime) =>
        AddEffectLinear(onCompleted, start, time, delay, scaleSize, scaleTime);

    public void AddEffect(Action? onCompleted, Vector3 start, float time, Vector3 scaleSize, float scaleTime)
    {
        endPos = transEnd?.XY.WithZ() ?? endPos;
        var from = OnCanvas(start + new Vector3(0, 0.2f, 0));
        var item = Launch(canvasFly, from, 1);
        Swell(item, scaleSize, scaleTime, time);
        Fly(item, [Bend(from, endPos, -BendDegrees, BendDegrees), endPos], time, onCompleted);
    }

    /// <param name="curve">The least and most degrees by which the path bends; none gives a straight line.</param>
    public void AddEffectCustom(Action? onCompleted, Vector3 start, Vector3 end, Vector2 curve, Node? targetBar, float time,
        float delay, float startScale, float middleScale, float endScale)
    {
        var (from, to) = (OnCanvas(start), OnCanvas(end));
        var item = Launch(transParent ?? canvasFly, from, startScale);
        // A straight flight goes directly from startScale to endScale, and middleScale plays no
        // part.
        if (curve == Vector2.Zero)
        {
            item.ScaleTo(endScale, time);
            Fly(item, [to], time, onCompleted);
            return;
        }
        // The icon has middleScale halfway through the flight and endScale as it lands.
        new Sequence().Then(item.ScaleTo(middleScale, time / 2)).Then(item.ScaleTo(endScale, time / 2)).OwnedBy(item);
        Fly(item, [Bend(from, to, curve.X, curve.Y), to], time, onCompleted);
    }

    public void AddEffectLinear(Action? onCompleted, Vector3 start, float time, float delay, Vector3 scaleSize, float scaleTime)
    {
        var item = Launch(canvasFly, OnCanvas(start + new Vector3(0, 1.5f, 0)), 1);
        // The icon already shows at its start during the delay. Since endPos is read when the
        // delay ends, a change made meanwhile still counts.
        Tween.Delay(delay, () =>
        {
            Swell(item, scaleSize, scaleTime, time);
            Fly(item, [endPos], time, onCompleted);
        }).OwnedBy(item);
    }

    public void Shake(Node? target, float duration)
    {
        if (!target.Exists())
            return;
        // Two shakes at once would both write the rotation, so the older one stops first.
        shaking?.Stop();
        shaking = Run(Shaking(target, duration));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        flyEffectPref.CreatePool(PoolSize);
    }

    private static Vector3 OnCanvas(Vector3 point) => Camera.WorldToCanvas(point.XY()).WithZ();

    /// <summary>
    /// Gives the middle point of a curved path by turning half of the way around its start. From
    /// (0, 0) to (100, 0) with a turn of 30 degrees, half the way is (50, 0) and the point is about
    /// (43.3, 25). A turn of 0 gives the exact middle.
    /// </summary>
    private static Vector3 Bend(Vector3 from, Vector3 to, float leastDegrees, float mostDegrees)
    {
        var turn = Matrix3x2.CreateRotation(Dice.Cosmetic.Range(leastDegrees, mostDegrees) * Maths.DegreesToRadians);
        return from + Vector2.Transform((to - from).XY() / 2, turn).WithZ();
    }

    /// <summary>
    /// Here scaleTime is a share of the flight, not seconds. With 0.25 and a flight of 2 s, the
    /// icon takes 0.5 s to reach the size and 1.5 s to return. From 1 upward it is still reaching
    /// the size as it lands, and never returns.
    /// </summary>
    private static void Swell(Node item, Vector3 size, float scaleTime, float time)
    {
        if (scaleTime <= 0)
            return;
        var share = MathF.Min(scaleTime, 1);
        var swell = new Sequence().Then(item.ScaleTo(size.XY(), share * time).Eased(Ease.Linear));
        // LocalScale is read now, before the swelling starts, so this is the scale the icon was
        // launched with.
        if (share < 1)
            swell.Then(item.ScaleTo(item.LocalScale, (1 - share) * time).Eased(Ease.Linear));
        swell.OwnedBy(item);
    }

    private static void Fly(Node item, Vector3[] path, float time, Action? onCompleted) => item.MoveAlong(path, time).OnComplete(() =>
    {
        // Tweens left running would go on changing the icon after the pool had handed it to
        // another flight. The callback comes last, so a flight that it starts can already reuse
        // this icon.
        item.KillTweens();
        item.Recycle();
        onCompleted?.Invoke();
    });

    private static IEnumerable<Wait> Shaking(Node target, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            target.LocalRotation = Dice.Cosmetic.Range(-ShakeDegrees, ShakeDegrees);
            yield return Wait.Frame;
        }
        // Without this the target would keep its last random tilt. A duration of zero skips the
        // loop and only straightens it.
        target.LocalRotation = 0;
    }

    private Node Launch(Widget parent, Vector3 from, float scale)
    {
        var item = flyEffectPref.Spawn(parent);
        // The order matters: the icon joins its parent, the layout runs, and only then is the
        // position set.
        Interface.LayOut();
        item.Position = from;
        // A pooled icon may still have the scale at which its last flight ended, so each launch
        // sets it anew.
        return item.Scaled(scale);
    }

    private void ShakeCounter() => Shake(transEnd, ShakeSeconds);
}
