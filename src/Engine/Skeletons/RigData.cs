namespace Harnvale.Engine;

/// <summary>A row of content/figures/rigs. Lengths are pixels with y up, angles are degrees against the clock.</summary>
public sealed class RigData
{
    /// <summary>Multiplies every distance in a clip, so that a large rig can borrow a small one's clips.</summary>
    public float Stride { get; set; } = 1;

    /// <summary>Takes the place of <see cref="Stride"/> for bones that swing, since arms and legs differ in proportion.</summary>
    public float Swing { get; set; } = 1;

    /// <summary>A bone comes after every bone that it names.</summary>
    public Dictionary<string, BoneRow> Bones { get; set; } = [];

    public Dictionary<string, SlotRow> Slots { get; set; } = [];

    /// <summary>One joint of the rig.</summary>
    public sealed class BoneRow
    {
        public string? Parent { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
        public float Rotation { get; set; }

        /// <summary>Clips place this bone by angle and distance from its rest point, so it travels in arcs.</summary>
        public bool Swings { get; set; }

        /// <summary>The bone to which a clip's "follow" weight draws this one.</summary>
        public string? Follows { get; set; }

        /// <summary>Clips do not move this bone: it points at the named one, and stretches when it must.</summary>
        public string? Reaches { get; set; }

        public float Length { get; set; }

        /// <summary>With <see cref="Reaches"/>: the length of a second half beyond an elbow or knee. Negative bends clockwise.</summary>
        public float Bend { get; set; }
    }

    /// <summary>A place on a bone that shows one picture.</summary>
    public sealed class SlotRow
    {
        public string Bone { get; set; } = "";

        /// <summary>Higher layers are drawn in front.</summary>
        public int Layer { get; set; }

        public string Set { get; set; } = "";
        public string? Shows { get; set; }
        public float Rotation { get; set; }

        /// <summary>Below 1 darkens the picture, for limbs on the far side.</summary>
        public float Light { get; set; } = 1;
    }
}
