/*
 * Checks that Notation.Parse turns written music into timed notes, and that a faulty text fails
 * with a message naming the fault.
 */
namespace Harnvale.Tests;

public sealed class NotationTests
{
    [Fact]
    public void LengthsStickAndRestsTakeTime()
    {
        // F#4 takes over the length 2 and the chord the rest's 1. The starts are therefore 0, 2, 5
        // and 5, and the bare degree 5 fills steps 6 and 7.
        var phrase = Notation.Parse("C4:2 F#4 | r:1 Bb3+D4 5:2", stepsPerBar: 4);

        Assert.Equal(8, phrase.Steps);
        Assert.Equal([(0f, 2f, 60), (2f, 2f, 66), (5f, 1f, 58), (5f, 1f, 62)],
            phrase.Notes.Take(4).Select(note => (note.Step, note.Steps, note.Key)));
        Assert.Equal(5, phrase.Notes[^1].Degree);
    }

    [Theory]
    [InlineData("C4:4 | D4:3 | E4:5", "bar 2 has 3 steps")]
    [InlineData("H4:4", "not a note")]
    [InlineData("C:4", "no octave")]
    public void ASlipOfThePenIsNamed(string notes, string problem) =>
        Assert.Contains(problem, Assert.Throws<FormatException>(() => Notation.Parse(notes, stepsPerBar: 4)).Message);
}
