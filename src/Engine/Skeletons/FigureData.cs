namespace Harnvale.Engine;

/// <summary>A row of content/figures/cast: one character, put together from a rig, clip files and pictures.</summary>
public sealed class FigureData
{
    public string Rig { get; set; } = "";

    /// <summary>Files of content/figures/clips. A later file replaces poses and clips of the same name.</summary>
    public List<string> Clips { get; set; } = [];

    /// <summary>Scales the whole figure.</summary>
    public float Size { get; set; } = 1;

    /// <summary>What each set of slots puts before a short attachment name to make a picture name.</summary>
    public Dictionary<string, string> Sets { get; set; } = [];

    /// <summary>The attachment that a slot starts with, where it differs from the rig's.</summary>
    public Dictionary<string, string> Wears { get; set; } = [];

    public Dictionary<string, SkinRow> Skins { get; set; } = [];

    /// <summary>The clip that shows the figure at rest.</summary>
    public string Idle { get; set; } = "";

    /// <summary>Pixels from the ground to the top of the head.</summary>
    public float Height { get; set; }

    /// <summary>The side, in pixels, of a square that holds head and shoulders.</summary>
    public float Portrait { get; set; }

    /// <summary>A variant of the figure's look.</summary>
    public sealed class SkinRow
    {
        /// <summary>The colour exchange for every picture; "" is none. Left out, the skeleton keeps the one it has.</summary>
        public string? Palette { get; set; }

        public Dictionary<string, string> Sets { get; set; } = [];

        public Dictionary<string, string> Wears { get; set; } = [];
    }
}
