namespace Harnvale.Engine;

/// <summary>A major or minor chord, written "D" or "F#m", that gives accompanying parts their pitches.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    // Roots from G upwards drop an octave, so that a bass line stays round one C whatever the chord.
    private const int HighestRoot = 6;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    public static Chord Parse(string word)
    {
        var (root, ending) = Notation.ReadLetter(word);
        if (ending is not ("" or "m"))
            throw new FormatException($"'{word}' is not a chord");
        return new Chord(root > HighestRoot ? root - Notation.Octave : root, ending == "m");
    }

    /// <param name="degree">1 is the root, 3 the third, 5 the fifth, 8 the octave, 10 the third above that.</param>
    public int Key(int degree, int octave)
    {
        var (octavesUp, place) = Math.DivRem(degree - 1, MajorScale.Length);
        return (octave + 1 + octavesUp) * Notation.Octave + Root + (Minor ? MinorScale : MajorScale)[place];
    }
}
