/*
 * Turns a score into one finished stereo buffer. Render passes each part to AddPart, which mixes a
 * tone for every note from Notes into a left and a right buffer; reverb, interleaving and loudness
 * follow once all parts are in. Notes can also be enumerated alone, which checks a part's writing
 * without synthesis. One seeded generator runs through all parts, so their order affects the
 * result.
 */
using System.Text.RegularExpressions;

namespace Harnvale.Engine;

/// <summary>Plays a score into stereo samples.</summary>
internal sealed class Performance(Score score, IReadOnlyDictionary<string, Instrument> instruments)
{
    private const float StandardLoudness = 0.11f;
    private const float RingOutSeconds = 2.5f;
    private const int RightEarSpread = 37;

    // Players are not machines: each note is a little late and a little soft by chance.
    private const float TimingSlack = 0.006f;
    private const float ForceSlack = 0.15f;

    private readonly string[] bars = Notation.Words(score.chords);
    private readonly float stepSeconds = 60 / score.stepsPerMinute;

    public float Seconds => WrittenSeconds + (score.loops ? 0 : RingOutSeconds);

    private float WrittenSeconds => bars.Length * score.stepsPerBar * stepSeconds;

    /// <summary>Every note that a part plays, with repeats written out and degrees turned into keys.</summary>
    /// <exception cref="FormatException">The part or the chords are badly written.</exception>
    public IEnumerable<Note> Notes(ScorePart part)
    {
        // Text put in for a name is not searched again, so a $name inside a phrase stays
        // unexpanded.
        var text = Regex.Replace(part.notes, @"\$(\w+)", name =>
            score.phrases.GetValueOrDefault(name.Groups[1].Value) ?? throw new FormatException($"there is no phrase {name}"));
        var phrase = Notation.Parse(text, score.stepsPerBar);
        var (first, last) = part.bars is [var from, var to] ? (from, to) : (1, bars.Length);
        if (first < 1 || last > bars.Length)
            throw new FormatException($"the piece has only the bars 1 to {bars.Length}");
        var end = last * score.stepsPerBar;
        for (float start = (first - 1) * score.stepsPerBar; start < end; start += phrase.Steps)
        {
            // Trims a last repeat that overshoots: with 8 steps a bar, bars 3 to 4 cover steps 16
            // up to 32. A note that starts before the end keeps its full length.
            foreach (var note in phrase.Notes.Where(note => start + note.Step < end))
            {
                var key = note.Degree > 0 ? ChordAt(start + note.Step).Key(note.Degree, part.octave) : note.Key;
                yield return note with { Step = start + note.Step, Key = key + part.transpose };
            }
        }
    }

    public short[] Render()
    {
        var random = new Random(bars.Length);
        var left = new float[Samples.Count(WrittenSeconds + RingOutSeconds)];
        var right = new float[left.Length];
        foreach (var part in score.parts)
            AddPart(left, right, part, random);
        Reverb.Apply(left, score.reverb);
        Reverb.Apply(right, score.reverb, RightEarSpread);

        var mix = new float[2 * Samples.Count(Seconds)];
        for (var i = 0; i < left.Length; i++)
        {
            // In a looping piece the mix is shorter than the two buffers, so the remainder wraps
            // the ring-out, reverb included, onto the opening. Otherwise the lengths match and
            // nothing wraps.
            mix[2 * i % mix.Length] += left[i];
            mix[(2 * i + 1) % mix.Length] += right[i];
        }
        double energy = 0;
        foreach (var sample in mix)
            energy += sample * sample;
        Samples.Scale(mix, StandardLoudness * score.volume / (float)Math.Sqrt(energy / mix.Length));
        return Array.ConvertAll(mix, Samples.Pack);
    }

    /// <summary>
    /// With 8 steps a bar, step 12 gives place 1.5: the second bar, halfway through, so "Dm,C"
    /// yields C.
    /// </summary>
    private Chord ChordAt(float step)
    {
        var place = step / score.stepsPerBar;
        var chords = bars[(int)place].Split(',');
        return Chord.Parse(chords[(int)(place % 1 * chords.Length)]);
    }

    private void AddPart(float[] left, float[] right, ScorePart part, Random random)
    {
        var instrument = instruments[part.instrument];
        var played = new Dictionary<(int, float), float[]>();
        // Sine and cosine keep the total power equal at any pan: -1 is all left, and 0 gives each
        // ear about 0.71.
        var (toRight, toLeft) = MathF.SinCos((part.pan + 1) * MathF.PI / 4);
        foreach (var note in Notes(part))
        {
            // A key and length is synthesised once per part and then reused; only timing and force
            // differ between its soundings.
            if (!played.TryGetValue((note.Key, note.Steps), out var tone))
                played[(note.Key, note.Steps)] = tone = instrument.Play(Notation.Transpose(note.Key), note.Steps * stepSeconds, random);
            var at = note.Step * stepSeconds + TimingSlack * random.NextSingle();
            var gain = part.volume * note.Force * (1 - ForceSlack * random.NextSingle());
            Samples.Add(left, tone, at, gain * toLeft);
            Samples.Add(right, tone, at, gain * toRight);
        }
    }
}
