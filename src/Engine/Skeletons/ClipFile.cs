namespace Harnvale.Engine;

/// <summary>A file of content/figures/clips. docs/figures.md explains the notation of poses and keys.</summary>
public sealed class ClipFile
{
    public Dictionary<string, string> Poses { get; set; } = [];

    /// <summary>Stretches of motion that only other clips use.</summary>
    public Dictionary<string, ClipRow> Blocks { get; set; } = [];

    public Dictionary<string, ClipRow> Clips { get; set; } = [];

    /// <summary>A clip or a block as written.</summary>
    public sealed class ClipRow
    {
        public float Length { get; set; }

        /// <summary>The motion runs from the last key round to the first.</summary>
        public bool Cycle { get; set; }

        /// <summary>Blocks or clips to start from, fitted to this length. Whatever is keyed later replaces what they key.</summary>
        public List<string> With { get; set; } = [];

        public List<string> Keys { get; set; } = [];
    }
}
