namespace Harnvale.Engine;

/// <summary>A piece of music: a row of a file under content/music/scores.</summary>
public sealed class Score
{
    public float stepsPerMinute = 240;
    public int stepsPerBar = 8;

    /// <summary>One word a bar, which also sets the length of the piece. "Dm,C" shares a bar between two chords.</summary>
    public string chords = "";

    /// <summary>Runs of whole bars, which a part's notes call up as "$name".</summary>
    public Dictionary<string, string> phrases = [];
    public ScorePart[] parts = [];

    /// <summary>A looping piece rings on into its own start; any other rings out after its last bar.</summary>
    public bool loops = true;
    public float volume = 1;
    public float reverb = 0.3f;
}

/// <summary>What one instrument plays in a score.</summary>
public sealed class ScorePart
{
    public string instrument = "";

    /// <summary>Whole bars, repeated as often as it takes to fill <see cref="bars"/>.</summary>
    public string notes = "";

    /// <summary>The first and the last bar to play in, counted from 1; none means the whole piece.</summary>
    public int[] bars = [];

    /// <summary>The octave of the chords' roots, for notes written as degrees.</summary>
    public int octave = 3;

    /// <summary>Semitones added to every note.</summary>
    public int transpose;
    public float volume = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float pan;
}
