/*
 * Tests the sound from synthesised samples up to the mixed output, without listening to a device.
 * Clips and instruments are judged by their raw samples, and a source without a device by the time
 * it reports. The mixing tests call Mixer.Open, synthesise their clips and then pull output
 * themselves through Render, so each Render call also moves the mixer's time on and the order of
 * calls matters.
 */
namespace Harnvale.Tests;

public sealed class AudioTests
{
    [GameFact]
    public void EveryClipIsAudibleAndAsLongAsItSaid()
    {
        foreach (var clip in Sounds.Effects.Concat(Sounds.Music))
        {
            var samples = clip.Synthesise();
            Assert.Equal(Samples.Count(clip.Length) * clip.Channels, samples.Length);
            Assert.True(Peak(samples) > 1000, $"{clip.Name} is silent");
            // An average far from zero would be a constant offset, which takes headroom from the
            // mix and clicks at the start and end.
            Assert.True(Math.Abs(samples.Average(sample => (double)sample)) < 300, $"{clip.Name} is off centre");
        }
    }

    [GameTheory]
    [InlineData("harp", 0.5f)]
    [InlineData("lute", 2f)]
    [InlineData("horn", 1f)]
    public void InstrumentsAreInTune(string name, float transpose)
    {
        var note = Content.Table<Instrument>("music/instruments")[name].Play(transpose, held: 1, new Random(1));
        // Correlates the note with one turning frequency, as a single term of a Fourier transform;
        // the magnitude is greatest where the note has most of that pitch.
        double Strength(double hertz) => note
            .Select((sample, i) => sample * Complex.FromPolarCoordinates(1, Math.Tau * hertz * i / Samples.Rate))
            .Aggregate(Complex.Add).Magnitude;

        // Tries -100 to +100 cents in steps of 5 around 440 Hz times the transposition; 1200 cents
        // make an octave, hence the power of two.
        var bestCents = Enumerable.Range(-20, 41).Select(step => step * 5)
            .MaxBy(cents => Strength(440 * transpose * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(bestCents, -10, 10);
    }

    [GameFact]
    public void WithoutADeviceASourceFollowsTheFrameClockAndSynthesisesNothing()
    {
        // The synthesiser throws, so any attempt to make samples would show up as a failure.
        var source = Source(new AudioClip("second", 1, 1, () => throw new InvalidOperationException("synthesised")));
        Clock.TimeScale = 0;
        source.Play();
        Driver.Wait(0.5f);
        source.Pause();
        Driver.Wait(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.01f);

        source.Resume();
        source.Pitch = 2;
        // At double pitch 0.2 s adds 0.4, which makes 0.9 of a one-second clip. The next 0.1 s
        // passes its end, and Resume must not revive a source that has finished.
        Driver.Wait(0.2f);
        Assert.True(source.IsPlaying);
        Driver.Wait(0.1f);
        source.Resume();
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // The pitch is still 2, so 5.25 s play 10.5 s of sound: ten whole rounds and half of
        // another.
        Driver.Wait(5.25f);
        Assert.Equal(0.5f, source.Time, 0.01f);
        source.Node.Active = false;
        Assert.False(source.IsPlaying);
    }

    [GameFact]
    public void FiveHundredBlowsAtOnceDoNotClip()
    {
        Mixer.Open();
        var clip = Sounds.Get("StrikeClub")!;
        clip.Synthesise();
        for (var i = 0; i < 500; i++)
            Source(clip).Play();

        // The lower bound shows that the blows are still loud, the upper one that the sum stays
        // below the 16-bit limit of 32,767.
        Assert.InRange(Peak(Render(0.2f)), 25_000, 32_000);
    }

    [GameFact]
    public void ASnapshotFadesItsGroupsAndLeavesTheRest()
    {
        Mixer.Open();
        // A constant level makes the last sample of a rendering a direct reading of the gain at
        // that moment.
        var steady = new AudioClip("steady", 1, 1, () => [.. Enumerable.Repeat((short)8000, Samples.Rate)]);
        steady.Synthesise();
        var music = Stage.Add(new Node()).Attach(AudioSource.Music());
        music.Play(steady);
        var full = Render(1)[^1];

        Mixer.TransitionTo("MusicWithNoEffects", 0.5f);
        Assert.Equal(full, Render(0.6f)[^1], tolerance: 20.0);
        Mixer.TransitionTo("EffectsWithNoMusic", 0.5f);
        // A quarter second into a fade of half a second leaves half the level; the next 0.3 s goes
        // past its end.
        Assert.Equal(full / 2, Render(0.25f)[^1], tolerance: full / 20.0);
        Assert.Equal(0, Render(0.3f)[^1]);

        Source(steady).Play();
        Assert.True(Render(0.1f)[^1] > full);
    }

    private static AudioSource Source(AudioClip clip) => Stage.Add(new Node()).Attach(new AudioSource { Clip = clip });

    /// <summary>
    /// Widened to int first, because the absolute value of -32,768 does not fit a short.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    private static short[] Render(float seconds)
    {
        var output = new short[2 * Samples.Count(seconds)];
        Mixer.Render(output);
        return output;
    }
}
