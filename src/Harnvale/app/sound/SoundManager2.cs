namespace Harnvale;

/// <summary>Plays the interface sounds of popups and the newer screens, on four channels in turn.</summary>
public sealed class SoundManager2 : Singleton<SoundManager2>
{
    private const int Channels = 4;

    public readonly Dictionary<SoundKey, string> soundDict = new()
    {
        [SoundKey.CLICK] = "UI_Click.ogg",
        [SoundKey.STAR_COLLECT] = "star.wav",
        [SoundKey.POPUP_OPEN] = "popup_open.wav",
        [SoundKey.WRONG_ITEM] = "wrong_item.wav",
        [SoundKey.MAGICAL_STAR] = "magical_stars.wav",
        [SoundKey.LEVEL_UP] = "LevelUp.ogg",
        [SoundKey.EQUIP] = "Equip.ogg",
        [SoundKey.UI_Craft_Proc] = "UI_Craft_Proc.ogg",
        [SoundKey.Success] = "Success.ogg",
        [SoundKey.UI_Costume] = "UI_Costume.ogg",
        [SoundKey.GOLD_DROP] = "gold_drop.ogg",
        [SoundKey.CoinGet] = "CoinGet.ogg",
        [SoundKey.AbsorbItem] = "AbsorbItem.ogg",
        [SoundKey.Countdown] = "Countdown.ogg",
    };

    public float soundVolume = 0.2f;

    /// <summary>The channel that the next sound takes.</summary>
    public int channel;

    /// <summary>Adds the interface sound service and its player to a scene, to stay for the rest of the run.</summary>
    public static void Install(Scene scene)
    {
        scene.Attach(new AudioPlayer { isDontDestroy = true });
        scene.Attach(new SoundManager2 { isDontDestroy = true });

        // At once, or a player who switched the music off would hear half a second of it at every start.
        SoundSettingsData.ApplyToMixer(seconds: 0);
    }

    public void Play(SoundKey key)
    {
        if (!soundDict.TryGetValue(key, out var file))
            return;
        AudioPlayer.Play(channel, file, soundVolume, loop: false);
        channel = (channel + 1) % Channels;
    }

    public void ReloadAsset() => AudioPlayer.LoadAll();
}
