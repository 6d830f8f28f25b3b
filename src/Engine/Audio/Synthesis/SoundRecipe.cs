namespace Harnvale.Engine;

/// <summary>How to make one sound effect: a row of a file under content/sounds.</summary>
public sealed class SoundRecipe
{
    public SoundLayer[] layers = [];

    /// <summary>Every sound is first brought to one loudness; this scales it.</summary>
    public float volume = 1;

    /// <summary>How many takes there are, and how far they spread in pitch and pace.</summary>
    public int variants = 1;
    public float vary = 0.12f;

    /// <summary>Multiplies every pitch, so that a row can inherit a voice and make it bigger or smaller.</summary>
    public float transpose = 1;

    /// <summary>Multiplies every time.</summary>
    public float stretch = 1;

    /// <summary>The share of the sound that echoes round a hall.</summary>
    public float reverb;
}
