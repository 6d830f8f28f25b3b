/*
 * Builds tweens that read a node's value when they begin and write a blend of it on each update.
 * Nearly all pass through Animate, which postpones the reading and makes the node the owner; the
 * Change overloads add plain interpolation toward a target. Punches, jumps and paths shape the
 * motion themselves. Unless a method sets Linear, the tween keeps its default OutQuad easing.
 */
namespace Harnvale.Engine;

/// <summary>The usual tweens of a node. Each starts from the value that it finds, and is owned by the node.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector3 target, float duration) => node.Change(() => node.Position, to => node.Position = to, target, duration);

        public Tween MoveLocalTo(Vector3 target, float duration) =>
            node.Change(() => node.LocalPosition, to => node.LocalPosition = to, target, duration);

        public Tween MoveXTo(float x, float duration) => node.Change(() => node.X, to => node.X = to, x, duration);

        public Tween MoveYTo(float y, float duration) => node.Change(() => node.Y, to => node.Y = to, y, duration);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

        // Goes through Vector3 only to share the private Change; the added Z is dropped again on
        // writing.
        public Tween ScaleTo(Vector2 scale, float duration) =>
            node.Change(() => node.LocalScale.WithZ(), to => node.LocalScale = to.XY(), scale.WithZ(), duration);

        public Tween RotateTo(float degrees, float duration) =>
            node.Change(() => node.LocalRotation, to => node.LocalRotation = to, degrees, duration);

        /// <summary>Swells by an amount and springs back.</summary>
        public Tween PunchScale(float amount, float duration, int swings = 3) =>
            node.Animate(duration, () => node.LocalScale, (from, t) => node.LocalScale = from + new Vector2(amount * Spring(t, swings)))
                .Eased(Ease.Linear);

        /// <summary>Jerks toward an offset and springs back; with many swings it is a shake.</summary>
        public Tween PunchPosition(Vector2 offset, float duration, int swings = 3) =>
            node.Animate(duration, () => node.LocalPosition, (from, t) => node.LocalPosition = from + offset.WithZ() * Spring(t, swings))
                .Eased(Ease.Linear);

        // Linear, because Spring already shapes the motion and another ease would distort its
        // swings.
        public Tween PunchRotation(float degrees, float duration, int swings = 3) =>
            node.Animate(duration, () => node.LocalRotation, (from, t) => node.LocalRotation = from + degrees * Spring(t, swings))
                .Eased(Ease.Linear);

        public Tween JumpTo(Vector3 target, float height, int jumps, float duration) =>
            node.Animate(duration, () => node.Position, (from, t) =>
            {
                // The fraction of the current jump. With 2 jumps, t = 0.75 gives 0.5, the top of
                // the second, where 4 * 0.5 * 0.5 yields the full height. At t = 1 it is 0, so the
                // node lands on the target.
                var hop = t * jumps % 1;
                node.Position = Vector3.Lerp(from, target, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
            }).Eased(Ease.Linear);

        /// <summary>Follows a smooth curve from where it is through the given points.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector3> points, float duration) =>
            node.Animate<Vector3[]>(duration, () => [node.Position, .. points], (path, t) => node.Position = OnCurve(path, t));

        // Finds tweens by owner, so one that was handed to another owner with OwnedBy is left
        // alone, as are those nested in a sequence.
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);

        /// <summary>Tweens any number, for as long as the node exists.</summary>
        public Tween Change(Func<float> get, Action<float> set, float target, float duration) =>
            node.Animate(duration, get, (from, t) => set(float.Lerp(from, target, t)));

        // Lerp does not clamp here, so Back and Elastic eases can overshoot the target.
        private Tween Change(Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration) =>
            node.Animate(duration, get, (from, t) => set(Vector3.Lerp(from, target, t)));

        private Tween Animate<T>(float duration, Func<T> read, Action<T, float> apply) => new Tween(duration, () =>
        {
            // Runs once, when the delay is over. The tween keeps the returned action, so a restart
            // replays from this same value instead of reading anew.
            var from = read();
            return t => apply(from, t);
        }).OwnedBy(node);
    }

    extension<T>(T node) where T : Node, ITinted
    {
        /// <summary>Fades the node; a widget takes all that it holds with it.</summary>
        public Tween FadeTo(float alpha, float duration) => node.Change(() => node.Alpha, to => node.Alpha = to, alpha, duration);

        public Tween ColorTo(Color color, float duration) =>
            node.Animate(duration, () => node.Color, (from, t) => node.Color = Color.Lerp(from, color, t));
    }

    /// <summary>
    /// A sine of that many half waves, fading out linearly. It is 0 at both ends, so the node
    /// returns to where it began; a punch killed midway without completing leaves its offset
    /// behind.
    /// </summary>
    private static float Spring(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    /// <summary>
    /// A Catmull-Rom spline, which passes through every point. Each stretch takes an equal share of
    /// t, however long it is, so speed varies with the spacing.
    /// </summary>
    private static Vector3 OnCurve(Vector3[] path, float t)
    {
        // With 3 points, t = 0.75 gives 1.5: halfway between the second and the third. Clamping
        // holds overshooting eases at the ends.
        var along = Maths.Clamp01(t) * (path.Length - 1);
        var i = (int)along;
        var s = along - i;
        var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
        return b + 0.5f * s * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));

        // Repeats the end points, since the first and last stretches lack a neighbour on one side.
        Vector3 Point(int index) => path[Math.Clamp(index, 0, path.Length - 1)];
    }
}
