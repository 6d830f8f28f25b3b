/*
 * Creates itself on first use: a play call runs Init, which instantiates the template, and OnStart
 * then builds the sources and groups the clips. A sound asked for before OnStart has finished is
 * dropped. After that, a play call picks a clip of the group, takes a source from FindSource, and
 * sets volume and pan from the horizontal distance to the camera.
 */
namespace Harnvale;

/// <summary>Plays the sounds of the battle and the older menus: a random clip of a named group, on one of a pool of sources.</summary>
public sealed class SoundManager : Behaviour
{
    public const int NUM_AUDIO_SOURCES = 20;

    private const int OrdinaryPriority = 128;

    // A sound at the edge of the view leans this far to one ear; beyond the edge it fades, but never below FarVolume.
    private const float EdgePan = 0.55f;
    private const float FarVolume = 0.3f;

    public static SoundManager? instance;
    /// <summary>
    /// Set last in OnStart, when both the clip table and the sources are ready.
    /// </summary>
    public static bool hasLoaded;
    public static bool hasInit;

    public MixerGroup UIMixerGroup = Mixer.Group("UI");
    public MixerGroup defaultMixerGroup = Mixer.Group("Default");
    public MixerGroup duck1MixerGroup = Mixer.Group("Duck1");
    public MixerGroup duck2MixerGroup = Mixer.Group("Duck2");
    public MixerGroup duck3MixerGroup = Mixer.Group("Duck3");

    public Dictionary<string, AudioClip[]> sounds = [];
    public AudioSource[] audioSources = [];

    public enum MIXER_GROUP { UI, DEFAULT, DUCK1, DUCK2, DUCK3 }

    public static void Init()
    {
        if (hasInit || instance.Exists() || Stage.Find(nameof(SoundManager)) != null)
            return;
        Templates.Get(nameof(SoundManager)).Instantiate();
        // Stops further calls from making a second node while the first still waits for its
        // OnStart.
        hasInit = true;
    }

    /// <param name="priority">From 0 to 255. When every source is busy, a sound takes the place of one with a higher number.</param>
    public static void PlayRandomSound(
        string sound, Vector3 position, float volumeModifier, bool onlyIfOnScreen, int priority, MIXER_GROUP mixerGroup) =>
        PlayRandomSound(sound, position.AsVector2(), volumeModifier, onlyIfOnScreen, priority, mixerGroup);

    public static void PlayRandomSound(
        string sound, Vector2 position, float volumeModifier, bool onlyIfOnScreen, int priority, MIXER_GROUP mixerGroup)
    {
        Init();
        if (!hasLoaded || !instance.Exists() || sound.Length == 0)
            return;
        if (!instance.sounds.TryGetValue(sound, out var clips))
        {
            Missing.Report("sound", sound);
            return;
        }
        // Only the horizontal distance counts; height changes neither volume nor pan.
        var offCentre = position.X - Camera.X;
        if (onlyIfOnScreen && Math.Abs(offCentre) > Camera.HalfWidth)
            return;
        var clip = clips[Dice.Cosmetic.Next(clips.Length)];
        if (instance.FindSource(priority) is not { } source)
            return;

        // 0 is the centre of the view and 1 or -1 its edge. Interface sounds are always centred.
        var side = mixerGroup == MIXER_GROUP.UI ? 0 : offCentre / Camera.HalfWidth;
        // The source may still be playing a less important sound that this one displaces.
        source.Stop();
        source.Node.XY = position;
        source.Group = instance.GroupOf(mixerGroup);
        source.Priority = priority;
        // Full volume holds up to the edge, then falls with the square of the distance: side 1.5
        // gives 0.44, and side 2 gives 0.25, raised to 0.3. At side 0 the float division yields
        // infinity, which the clamp turns into 1.
        source.Volume = Math.Min(volumeModifier, 1) * Math.Clamp(1 / (side * side), FarVolume, 1);
        source.Pan = EdgePan * Math.Clamp(side, -1, 1);
        source.Play(clip);
    }

    /// <summary>Plays a sound that belongs to no place on the field.</summary>
    public static void PlayAtCamera(
        string sound, float volumeModifier = 1, int priority = OrdinaryPriority, MIXER_GROUP mixerGroup = MIXER_GROUP.DEFAULT) =>
        PlayRandomSound(sound, Camera.Position, volumeModifier, onlyIfOnScreen: false, priority, mixerGroup);

    protected override void OnStart()
    {
        // A later copy removes itself, so the first keeps its sources and clips.
        if (instance.Exists())
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        // Also set here, for a node that did not come from Init.
        hasInit = true;
        audioSources = [.. Enumerable.Range(0, NUM_AUDIO_SOURCES).Select(_ => Node.Add(new Node("AudioSource")).Attach<AudioSource>())];
        Node.Persistent = true;
        sounds = Sounds.Effects.GroupBy(clip => GroupName(clip.Name)).ToDictionary(group => group.Key, group => group.ToArray());
        hasLoaded = true;
    }

    [Template(nameof(SoundManager))]
    private static Node Build() => new Node().With(new SoundManager());

    /// <summary>
    /// Cuts at the last underscore only: "sword_hit_2" joins the group "sword_hit", and a name
    /// without an underscore is its own group.
    /// </summary>
    private static string GroupName(string clip) => clip.LastIndexOf('_') is >= 0 and var end ? clip[..end] : clip;

    /// <summary>
    /// An idle source wins at once; otherwise the first source with a strictly higher number gives
    /// way. With the whole pool busy at 128, a new sound at 128 gets null and is dropped, while one
    /// at 100 takes the first source.
    /// </summary>
    private AudioSource? FindSource(int priority)
    {
        AudioSource? lesser = null;
        foreach (var source in audioSources)
        {
            if (!source.IsPlaying)
                return source;
            if (source.Priority > priority)
                lesser ??= source;
        }
        return lesser;
    }

    private MixerGroup? GroupOf(MIXER_GROUP group) => group switch
    {
        MIXER_GROUP.UI => UIMixerGroup,
        MIXER_GROUP.DEFAULT => defaultMixerGroup,
        MIXER_GROUP.DUCK1 => duck1MixerGroup,
        MIXER_GROUP.DUCK2 => duck2MixerGroup,
        MIXER_GROUP.DUCK3 => duck3MixerGroup,
        _ => null,
    };
}
