namespace Harnvale.Engine;

/// <summary>A written note. With a degree it takes its pitch from the chord of the moment; else from its key (60 is middle C).</summary>
public readonly record struct Note(float Step, float Steps, int Key, int Degree, float Force);

/// <summary>A run of notes and the number of steps it takes.</summary>
public sealed record Phrase(IReadOnlyList<Note> Notes, float Steps);

/// <summary>Reads the score notation, which docs/sound.md explains: <c>D4:2 F#4 A4+D5:4 | r:2 1 5 x</c>.</summary>
public static class Notation
{
    public const float ConcertPitch = 440;
    public const int ConcertKey = 69;
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const float SoftHit = 0.45f;

    public static float Transpose(int key) => MathF.Pow(2, (float)(key - ConcertKey) / Octave);

    /// <param name="stepsPerBar">When given, every bar line and the end must fall on a whole bar.</param>
    /// <exception cref="FormatException">A word is not understood, or a bar has the wrong length.</exception>
    public static Phrase Parse(string text, int stepsPerBar = 0)
    {
        var notes = new List<Note>();
        float step = 0;
        float steps = 1;
        var bars = 0;
        foreach (var word in Words(text).Append("|"))
        {
            if (word == "|")
            {
                bars++;
                if (stepsPerBar > 0 && Math.Abs(step - bars * stepsPerBar) > 0.01f)
                    throw new FormatException($"bar {bars} has {step - (bars - 1) * stepsPerBar} steps, not {stepsPerBar}");
                continue;
            }
            var halves = word.Split(':');
            if (halves.Length > 1)
                steps = float.Parse(halves[1]);
            var pitches = halves[0] == "r" ? [] : halves[0].Split('+');
            foreach (var pitch in pitches)
                notes.Add(Read(pitch, new Note(step, steps, ConcertKey, 0, 1 / MathF.Sqrt(pitches.Length))));
            step += steps;
        }
        return new Phrase(notes, step);
    }

    internal static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Reads a letter with its sharp or flat as semitones above C, and gives back what follows it.</summary>
    internal static (int Semitone, string Ending) ReadLetter(string word)
    {
        if (word.Length == 0 || word[0] is < 'A' or > 'G')
            throw new FormatException($"'{word}' is not a note");
        var accidental = word.Length > 1 ? word[1] switch { '#' => 1, 'b' => -1, _ => 0 } : 0;
        return (Letters.IndexOf(word[0]) + accidental, word[(accidental == 0 ? 1 : 2)..]);
    }

    private static Note Read(string word, Note note)
    {
        if (word is "x" or "o")
            return note with { Force = word == "x" ? 1 : SoftHit };
        if (int.TryParse(word, out var degree) && degree > 0)
            return note with { Degree = degree };
        var (semitone, ending) = ReadLetter(word);
        return int.TryParse(ending, out var octave)
            ? note with { Key = (octave + 1) * Octave + semitone }
            : throw new FormatException($"'{word}' has no octave");
    }
}
