namespace Harnvale.Engine;

/// <summary>A fader that a family of sounds passes through.</summary>
public sealed class MixerGroup
{
    public string name = "";
    public float volume = 1;

    /// <summary>How far the group gives way while the groups listed before it are loud.</summary>
    public float duck;

    /// <summary>The current snapshot's level for this group, from 0 to 1.</summary>
    public float Level { get; internal set; } = 1;

    // The rest is the audio thread's: the level it has faded to, how fast it moves, and the gain it last applied.
    internal float Heard { get; set; } = 1;

    internal float FadePerSample { get; set; }

    internal float Gain { get; set; }
}

/// <summary>content/mixer.json: the groups from the most important down, and the level each snapshot gives them.</summary>
public sealed class MixerSettings
{
    public MixerGroup[] groups = [];

    /// <summary>A group that a snapshot does not name is at full level in it.</summary>
    public Dictionary<string, Dictionary<string, float>> snapshots = [];
}
