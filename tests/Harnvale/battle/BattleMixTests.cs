/*
 * Plays a campaign battle by bot and measures the loudness of its rendered sound under three mixer
 * snapshots. The handler run on each frame adds to sums that Decibels clears before a stretch of
 * play and reads after it, so the stretches must follow one another.
 */
namespace Harnvale.Tests;

public sealed class BattleMixTests
{
    [GameFact]
    public void TheFightIsHeardOverItsMusicAndTheMixNeverClips()
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 12);
        Mixer.OpenForRecording();
        var frame = new short[2 * Samples.Rate / Clock.FramesPerSecond];
        var (energy, count, loudest) = (0.0, 0L, 0);
        Driver.FrameRan += () =>
        {
            Mixer.Render(frame);
            foreach (var sample in frame)
                (energy, count, loudest) = (energy + (double)sample * sample, count + 1, Math.Max(loudest, Math.Abs((int)sample)));
        };
        double Decibels(string snapshot, float seconds)
        {
            // The loudest peak is not cleared here, so its range check covers the first 30 seconds
            // and all three stretches.
            Mixer.TransitionTo(snapshot, 0);
            (energy, count) = (0, 0);
            Bot.Play(limit: seconds);
            // Mean square against full scale: a steady level of 3277 out of 32767 gives about -20.
            return 10 * Math.Log10(energy / count / short.MaxValue / short.MaxValue);
        }

        Bot.Play(limit: 30);
        var mix = Decibels("MusicWithEffects", 30);
        var effects = Decibels("EffectsWithNoMusic", 40);
        var music = Decibels("MusicWithNoEffects", 30);

        // The limiter holds every peak under full scale, and the whole stays at an even loudness.
        Assert.InRange(loudest, 20_000, 31_200);
        Assert.InRange(mix, -30, -18);
        Assert.True(effects > music - 5, $"The fight is {music - effects:0.0} dB under its music.");
    }
}
