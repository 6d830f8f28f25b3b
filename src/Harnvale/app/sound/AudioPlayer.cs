/*
 * Keeps a static table of clips by name and an array of sources, one for each channel. OnCreate
 * builds the sources, Load and LoadAll fill the table, and Play needs both: with an unknown
 * channel or a clip not yet loaded it returns in silence.
 */
namespace Harnvale;

/// <summary>The channels and the clip table behind the interface sounds. They pass through no mixer group.</summary>
public sealed class AudioPlayer : Singleton<AudioPlayer>
{
    public const string RESOURCES_FOLDER = "sounds/fx";

    private static readonly Dictionary<string, AudioClip> dictionary = [];
    private static AudioSource[] audioSources = [];

    /// <summary>
    /// Read once, in OnCreate. SoundManager2 cycles through channels 0 to 3, so a smaller number
    /// would silence some of its sounds.
    /// </summary>
    public int numChannels = 4;

    public static void LoadAll()
    {
        foreach (var name in Content.Rows(RESOURCES_FOLDER).Keys)
            Load(name);
    }

    public static void Load(string name)
    {
        // "star.wav" and "star" both become the key "star"; Play cuts the extension in the same
        // way.
        name = Path.GetFileNameWithoutExtension(name);
        if (Content.Rows(RESOURCES_FOLDER).ContainsKey(name))
            dictionary.TryAdd(name, Sounds.Get(name)!);
        else
            Log.Warning($"[AudioPlayer] AudioClip not found at Resources/{RESOURCES_FOLDER}/{name}");
    }

    public static void Play(int channel, string name, float volume, bool loop)
    {
        // Looking up by span spares a new string at each play.
        var byName = dictionary.GetAlternateLookup<ReadOnlySpan<char>>();
        if (SourceOf(channel) is not { } source || !byName.TryGetValue(Path.GetFileNameWithoutExtension(name.AsSpan()), out var clip))
            return;
        source.Volume = volume;
        source.Pitch = 1;
        source.Loop = loop;
        source.Play(clip);
    }

    public static void Stop(int channel) => SourceOf(channel)?.Stop();

    public static bool IsPlaying(int channel) => SourceOf(channel) is { IsPlaying: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate must not replace the channels of the player in charge.
        if (instance == this)
            audioSources = [.. Enumerable.Range(0, numChannels).Select(_ => Node.Add(new Node("Channel")).Attach<AudioSource>())];
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            // With no sources left, later static calls find no channel and do nothing.
            audioSources = [];
            dictionary.Clear();
        }
        base.OnDestroy();
    }

    private static AudioSource? SourceOf(int channel) => channel >= 0 && channel < audioSources.Length ? audioSources[channel] : null;
}
