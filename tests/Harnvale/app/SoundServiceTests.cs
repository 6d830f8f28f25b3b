/*
 * Checks how the two sound services share out a fixed number of voices, and how the sound settings
 * reach the mixer. Most of the tests begin with StartService, then play sounds and read the
 * sources or channels directly. Sounds left playing from an earlier step would change which source
 * is taken, so the tests that repeat themselves call AudioSource.StopAll in between.
 */
namespace Harnvale.Tests;

public sealed class SoundServiceTests
{
    [GameFact]
    public void AFullPoolDropsLesserSoundsAndMakesRoomForGreaterOnes()
    {
        var sources = StartService();
        // A lower number ranks higher. Sources 0 to 2 hold the greater sounds at 100, and source 3
        // is the first that a new sound at 100 may take over.
        for (var i = 0; i < SoundManager.NUM_AUDIO_SOURCES; i++)
            SoundManager.PlayAtCamera("Thunder", priority: i < 3 ? 100 : 128);

        // At 128 this outranks nothing in the full pool, so it is dropped and no Pain shows among
        // the clips. The star then replaces one Thunder, which leaves 19 of 20.
        SoundManager.PlayAtCamera("Pain", priority: 128);
        SoundManager.PlayAtCamera("Get_a_Star", priority: 100);

        Assert.Equal("Get_a_Star_1", sources[3].Clip!.Name);
        Assert.Equal(19, sources.Count(source => source.Clip!.Name.StartsWith("Thunder")));
    }

    [GameFact]
    public void OnScreenMeansUpToTheVeryEdge()
    {
        var sources = StartService();
        // The first two places lie just past the right and left edges and the third exactly on the
        // right one. One source may play, and its pan to the right rules out the left.
        foreach (var x in new[] { Camera.HalfWidth + 0.01f, -Camera.HalfWidth - 0.01f, Camera.HalfWidth })
            SoundManager.PlayRandomSound("Pain", new Vector2(x, 0), 1, onlyIfOnScreen: true, 128, SoundManager.MIXER_GROUP.DUCK2);

        Assert.True(Assert.Single(sources, source => source.IsPlaying).Pan > 0);
    }

    [GameFact]
    public void AnUnknownSoundIsReported()
    {
        StartService();
        SoundManager.PlayAtCamera("Kazoo");
        Driver.ExpectFault("Missing sound: Kazoo");
    }

    [GameFact]
    public void PlayingAllocatesNothing()
    {
        StartService();
        Mixer.Open();
        void PlayMany()
        {
            // The falling number makes each Pain outrank those before it, so the calls go on
            // taking sources over once the pool is full.
            for (var priority = 200; priority > 0; priority--)
            {
                SoundManager.PlayAtCamera("Pain", 1, priority);
                SoundManager2.Required.Play(SoundKey.CLICK);
            }
        }
        // The clips are made and one whole round is played beforehand, so that work done on first
        // use is not counted. The count covers this thread alone.
        foreach (var clip in SoundManager.instance!.sounds["Pain"].Append(Sounds.Get("UI_Click")!))
            clip.Synthesise();
        PlayMany();
        AudioSource.StopAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayMany();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [GameFact]
    public void EveryInterfaceSoundTakesTheNextOfFourChannels()
    {
        StartService();
        foreach (var key in Enum.GetValues<SoundKey>())
        {
            // Silence first, or a channel still sounding from an earlier key could pass for this
            // one's. Key 5, for example, must sound on channel 1.
            AudioSource.StopAll();
            SoundManager2.Required.Play(key);
            Assert.True(AudioPlayer.IsPlaying((int)key % 4), $"{key}");
        }
    }

    [GameFact]
    public void OneSwitchOutlivesARestartAndAChangeOfTheOther()
    {
        SoundSettingsData.SetMusicEnabled(false);
        // Music was switched off before the restart and effects are switched on after it, so the
        // snapshot's name shows that the first choice was kept through both.
        Driver.Restart(() =>
        {
            SoundSettingsData.SetEffectsEnabled(true);
            Driver.Boot();
            Assert.Equal("EffectsWithNoMusic", Mixer.Snapshot);
        });
    }

    /// <summary>
    /// Boots the game, readies both services and lets a frame pass before handing over the sources,
    /// which the tests read after they have played something.
    /// </summary>
    private static AudioSource[] StartService()
    {
        Driver.Boot();
        SoundManager.Init();
        SoundManager2.Required.ReloadAsset();
        Driver.Frames();
        return SoundManager.instance!.audioSources;
    }
}
