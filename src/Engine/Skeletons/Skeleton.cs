namespace Harnvale.Engine;

/// <summary>An animated figure standing on its node and facing right. It advances itself while it is live.</summary>
public sealed partial class Skeleton : Visual
{
    /// <summary>No pose reaches farther from the feet than this many heights of the figure.</summary>
    private const float FarthestReach = 2.5f;

    /// <summary>About how much of its turned box a weapon fills, in length and in width.</summary>
    private static readonly Vector2 DiagonalFill = new(0.92f, 0.25f);

    private readonly Rig rig;

    /// <param name="figure">A row of content/figures/cast.</param>
    public Skeleton(string figure) : base(figure)
    {
        Figure = Figure.Get(figure);
        rig = Figure.Rig;
        placed = new Matrix3x2[rig.Bones.Length];
        keyed = new string?[rig.Slots.Length];
        slots = new SlotState[rig.Slots.Length];
        foreach (var track in tracks)
            track.BlendFrom = new float[Figure.Rest.Length];
        SetSlotsToSetupPose();
        Attach<Ticker>();
    }

    public Figure Figure { get; }

    /// <summary>Faces left.</summary>
    public bool FlipX { get; set; }

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The box around the present pose.</summary>
    public override Rect LocalBounds
    {
        get
        {
            Pose();
            Rect? all = null;
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i].Tint.A <= 0 || Shown(i) is not { } picture)
                    continue;
                var box = Extent(rig.Slots[i], picture).Transformed(placed[rig.Slots[i].Bone] * FigureToNode);
                all = all?.Union(box) ?? box;
            }
            return all ?? default;
        }
    }

    private Matrix3x2 FigureToNode => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, 1) * (Figure.Data.Size / Picture.PixelsPerUnit));

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        if (!Rect.Around(Vector2.Zero, new Vector2(2 * FarthestReach * Figure.Height)).Transformed(matrix).Overlaps(list.Visible))
            return;
        var toWindow = FigureToNode * matrix;
        if (DrawStill(list, toWindow, tint))
            return;
        Pose();
        for (var i = 0; i < slots.Length; i++)
        {
            if (Shown(i) is not { } picture)
                continue;
            var slot = rig.Slots[i];
            list.Add(picture, slot.Turn * placed[slot.Bone] * toWindow, slots[i].Tint * tint * slot.Light);
        }
    }

    /// <summary>The box of a picture along its bone. A turned slot holds something long, drawn from corner to corner.</summary>
    private static Rect Extent(Rig.Slot slot, Picture picture)
    {
        var box = picture.Bounds.Transformed(slot.Turn);
        return slot.Row.Rotation == 0 ? box : Rect.Around(box.Centre, box.Size * DiagonalFill);
    }

    /// <summary>Advances the skeleton after the frame steps that choose its clips, and before the late steps that aim it.</summary>
    private sealed class Ticker : Behaviour
    {
        public override int ExecutionOrder => 10_000;

        protected override void OnFrame()
        {
            var skeleton = (Skeleton)Node;
            skeleton.Advance(skeleton.Unscaled ? Clock.RealDelta : Clock.Delta);
        }
    }
}
