namespace Harnvale;

/// <summary>The player's two sound switches. They mute nothing by themselves: the mixer's snapshot does.</summary>
public static class SoundSettingsData
{
    private const float TransitionSeconds = 0.5f;

    private static bool isMusicEnabled = true;
    private static bool isEffectsEnabled = true;
    private static bool isLoaded;

    public static bool IsMusicEnabled => Switches.Music;

    public static bool IsSoundEnabled => Switches.Effects;

    private static (bool Music, bool Effects) Switches
    {
        get
        {
            Load();
            return (isMusicEnabled, isEffectsEnabled);
        }
    }

    public static void SetMusicEnabled(bool on)
    {
        // Saving writes both switches, so the other one must have been read.
        Load();
        isMusicEnabled = on;
        Save();
    }

    public static void SetEffectsEnabled(bool on)
    {
        Load();
        isEffectsEnabled = on;
        Save();
    }

    public static void Load()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        isMusicEnabled = Prefs.GetInt("isMusicEnabled", 1) == 1;
        isEffectsEnabled = Prefs.GetInt("isEffectsEnabled", 1) == 1;
    }

    public static void Save()
    {
        Prefs.SetInt("isEffectsEnabled", isEffectsEnabled ? 1 : 0);
        Prefs.SetInt("isMusicEnabled", isMusicEnabled ? 1 : 0);
        Prefs.Save();
    }

    public static string GetAudioMixerSnapshotName() => Switches switch
    {
        (true, true) => "MusicWithEffects",
        (true, false) => "MusicWithNoEffects",
        (false, true) => "EffectsWithNoMusic",
        (false, false) => "NoMusicNoEffects",
    };

    /// <summary>Moves the mixer to the snapshot that matches the switches.</summary>
    public static void ApplyToMixer(float seconds = TransitionSeconds) => Mixer.TransitionTo(GetAudioMixerSnapshotName(), seconds);
}
