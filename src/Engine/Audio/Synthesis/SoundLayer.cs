namespace Harnvale.Engine;

public enum Waveform { Sine, Triangle, Saw, Square, Noise, Pluck }

/// <summary>
/// One strand of a sound: a source, shaped by filters and an envelope. Times are seconds and pitches are hertz.
/// A list of frequencies is a glide through them over the layer's length.
/// </summary>
public sealed class SoundLayer
{
    public Waveform wave;
    public float[] pitch = [Notation.ConcertPitch];

    /// <summary>Multiples of the pitch that sound together; later ones are softer and die sooner, as in struck metal.</summary>
    public float[] partials = [1];

    /// <summary>How many slightly mistuned copies sound together: a section of players, or a crowd.</summary>
    public int unison = 1;
    public float detune = 0.006f;

    /// <summary>Wobbles a second, and their depth as a share of the pitch.</summary>
    public float[] vibrato = [0, 0];

    /// <summary>Random wander of the pitch, as a share of it: the rasp of a throat or a creak of wood.</summary>
    public float rough;

    /// <summary>Breaks the source into this many random grains a second: gravel, fire, rattling coins.</summary>
    public float grains;

    public float[] lowpass = [];
    public float[] highpass = [];
    public float[] bandpass = [];
    public float resonance = 0.8f;

    /// <summary>Vowels (a e i o u) that a mouth glides through.</summary>
    public string vowels = "";

    /// <summary>Overdrive; 0 is clean.</summary>
    public float drive;

    public float at;

    /// <summary>0 holds the layer for as long as the note that plays it.</summary>
    public float length;
    public float attack = 0.002f;

    /// <summary>The time to die away to the sustain level; 0 takes the rest of the length.</summary>
    public float decay;
    public float sustain;

    /// <summary>The fade that follows the length.</summary>
    public float release = 0.01f;

    /// <summary>Throbs a second, and their depth from 0 to 1.</summary>
    public float[] tremolo = [0, 0];

    /// <summary>Loudness beside the other layers.</summary>
    public float gain = 1;

    /// <summary>Sounds this many times, <see cref="every"/> seconds apart, each <see cref="fade"/> times as loud as the last.</summary>
    public int repeat = 1;
    public float every = 0.1f;
    public float fade = 1;

    /// <summary>How much the time and pitch of repeats are left to chance, from 0 to 1.</summary>
    public float scatter;

    /// <summary>In place of a source: an instrument that plays <see cref="notes"/>, one step lasting <see cref="every"/>.</summary>
    public string instrument = "";
    public string notes = "";
}
