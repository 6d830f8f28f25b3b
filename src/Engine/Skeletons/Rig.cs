/*
 * Resolves the names in a rig's data to indexes and turns a pose, a flat run of six floats per
 * bone, into one matrix per bone. The constructor builds the tables and rejects a bone that refers
 * to a later one. ClipReader then uses the lookups, Index and Measure to write values in the
 * pose's layout, and Skeleton passes the blended pose to Solve. Solve goes through the bones once,
 * which works only because of the order the constructor enforces.
 */
namespace Harnvale.Engine;

/// <summary>The six numbers that place a bone. For a swinging bone X is the angle and Y the distance.</summary>
internal enum Channel
{
    /// <summary>
    /// The order is the layout of a pose. Measure also relies on X and Y coming first, and
    /// Skeleton's blend on Follow coming last.
    /// </summary>
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Follow,
}

/// <summary>Bones and slots with their names resolved, and the sums that turn a pose into bone matrices.</summary>
internal sealed class Rig
{
    /// <summary>
    /// Must equal the number of Channel values, or neighbouring bones would overlap in a pose.
    /// </summary>
    public const int Channels = 6;
    /// <summary>
    /// Skeleton's blend holds its bones as bits of one integer, which limits how many there can be.
    /// </summary>
    private const int MostBones = 64;

    private readonly RigData data;
    private readonly Dictionary<string, int> boneIndex = [];
    private readonly Dictionary<string, int> slotIndex = [];

    public Rig(string name, RigData data)
    {
        // Finds only bones already registered, so a bone that names itself or a later one fails.
        // Null gives -1, for none.
        int Earlier(string? bone) => bone == null ? -1
            : boneIndex.TryGetValue(bone, out var index) ? index
            : throw new ContentException($"figures/rigs ({name})", $"the bone \"{bone}\" is unknown or comes too late");

        if (data.Bones.Count > MostBones)
            throw new ContentException($"figures/rigs ({name})", $"a rig has at most {MostBones} bones");
        this.data = data;
        Bones = new Bone[data.Bones.Count];
        foreach (var (bone, row) in data.Bones)
        {
            Bones[boneIndex.Count] = new Bone(bone, row, Earlier(row.Parent), Earlier(row.Follows), Earlier(row.Reaches));
            // The count is read before the entry is added, so this is the same index as in the
            // line above.
            boneIndex[bone] = boneIndex.Count;
        }
        // The sort is stable, so slots on the same layer keep their order from the data. A slot's
        // index is its place from back to front.
        Slots = [.. data.Slots.OrderBy(slot => slot.Value.Layer).Select(slot => new Slot(slot.Key, slot.Value, Earlier(slot.Value.Bone)))];
        foreach (var slot in Slots)
            slotIndex[slot.Name] = slotIndex.Count;
    }

    public Bone[] Bones { get; }

    /// <summary>From back to front.</summary>
    public Slot[] Slots { get; }

    /// <summary>
    /// ScaleX of bone 2 is at 2 * 6 + 3 = 15.
    /// </summary>
    public static int Index(int bone, Channel channel) => (bone * Channels) + (int)channel;

    public int FindBone(string name) => boneIndex.GetValueOrDefault(name, -1);

    public int FindSlot(string name) => slotIndex.GetValueOrDefault(name, -1);

    /// <summary>
    /// Angles are not scaled by Measure, and a blend takes them the short way round.
    /// </summary>
    public bool IsAngle(int bone, Channel channel) => channel == Channel.Rotation || (channel == Channel.X && Bones[bone].Row.Swings);

    /// <summary>What a number written in a clip is multiplied by on this rig.</summary>
    public float Measure(int bone, Channel channel) =>
        channel > Channel.Y || IsAngle(bone, channel) ? 1 : Bones[bone].Row.Swings ? data.Swing : data.Stride;

    /// <summary>Works out where every bone is, in pixels from the figure's feet.</summary>
    public void Solve(ReadOnlySpan<float> pose, Span<Matrix3x2> placed)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            var parent = bone.Parent < 0 ? Matrix3x2.Identity : placed[bone.Parent];
            // A reaching bone takes nothing from the pose; its matrix comes from its parent and
            // its target alone.
            if (bone.Reaches >= 0)
            {
                placed[i] = Reach(bone.Row, parent, placed[bone.Reaches].Translation);
                continue;
            }
            var values = pose.Slice(i * Channels, Channels);
            // Vectors multiply from the left here, so the bone's own transform applies first and
            // its parent's second.
            placed[i] = Local(bone.Row, values) * parent;
            // Only the position is drawn over, not turn or scale. Weight 0 leaves the bone in
            // place and 1 puts it on the followed bone.
            if (bone.Follows >= 0)
                placed[i].Translation = Vector2.Lerp(placed[i].Translation, placed[bone.Follows].Translation, values[(int)Channel.Follow]);
        }
    }

    private static Matrix3x2 Local(RigData.BoneRow bone, ReadOnlySpan<float> values)
    {
        // A swinging bone at angle 90 and distance 10 is offset by (0, 10) from its rest point.
        var offset = bone.Swings
            ? Direction(values[(int)Channel.X]) * values[(int)Channel.Y]
            : new Vector2(values[(int)Channel.X], values[(int)Channel.Y]);
        var axis = Direction(bone.Rotation + values[(int)Channel.Rotation]);
        var (wide, tall) = (values[(int)Channel.ScaleX], values[(int)Channel.ScaleY]);
        // The rows are the bone's x axis, its y axis a quarter turn against the clock, and its
        // position.
        return new Matrix3x2(axis.X * wide, axis.Y * wide, -axis.Y * tall, axis.X * tall, bone.X + offset.X, bone.Y + offset.Y);
    }

    private static Vector2 Direction(float degrees)
    {
        if (degrees == 0)
            return Vector2.UnitX;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private static Matrix3x2 Reach(RigData.BoneRow bone, in Matrix3x2 parent, Vector2 target)
    {
        var start = Vector2.Transform(new Vector2(bone.X, bone.Y), parent);
        // The floor prevents a division by zero when the target lies on the joint.
        var distance = MathF.Max(Vector2.Distance(start, target), 0.01f);
        var axis = (target - start) / distance;
        var second = MathF.Abs(bone.Bend);
        // With halves of 30 and 20, a target at 60 gives 1.2 and the limb stretches straight; at
        // 40 it gives 0.8 and the limb bends. Without a second half, the bone shrinks to fit
        // instead.
        var stretch = distance / (bone.Length + second);
        if (second > 0 && stretch < 1)
        {
            // The law of cosines gives the angle between the first half and the straight line to the target.
            var squares = (bone.Length * bone.Length) + (distance * distance) - (second * second);
            // Halves of 30 and 20 at distance 40 give 2100 / 2400 = 0.875. At distance 5 the
            // quotient is 1.75, which no angle has, so it is clamped to keep the square root real.
            var cos = Math.Clamp(squares / (2 * bone.Length * distance), -1, 1);
            // A positive Bend turns the first half clockwise off the straight line, so the joint
            // itself bends against the clock.
            var sin = MathF.CopySign(MathF.Sqrt(1 - (cos * cos)), -bone.Bend);
            axis = new Vector2((axis.X * cos) - (axis.Y * sin), (axis.X * sin) + (axis.Y * cos));
            stretch = 1;
        }
        // Stretch applies along the bone only, so its width stays the same. The matrix places the
        // first half, starting at the joint.
        return new Matrix3x2(axis.X * stretch, axis.Y * stretch, -axis.Y, axis.X, start.X, start.Y);
    }

    /// <summary>
    /// Parent, Follows and Reaches are indexes into Bones, or -1 for none.
    /// </summary>
    internal sealed record Bone(string Name, RigData.BoneRow Row, int Parent, int Follows, int Reaches);

    internal sealed record Slot(string Name, RigData.SlotRow Row, int Bone)
    {
        public Matrix3x2 Turn { get; } = Matrix3x2.CreateRotation(float.DegreesToRadians(Row.Rotation));

        /// <summary>How much the slot's lighting darkens or brightens what it shows.</summary>
        public Color Light { get; } = new(Row.Light, Row.Light, Row.Light);
    }
}
