namespace Harnvale.Engine;

/// <summary>A sound or a piece of music. It has a length at once, and samples only once somebody can hear it.</summary>
public sealed class AudioClip(string name, float length, int channels, Func<short[]> synthesise)
{
    private volatile short[]? samples;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public int Channels => channels;

    /// <summary>Null until <see cref="Synthesise"/> has run.</summary>
    internal short[]? Ready => samples;

    /// <summary>Makes the samples on the calling thread, unless they exist. Too slow for a frame.</summary>
    public short[] Synthesise() => samples ??= synthesise();
}
