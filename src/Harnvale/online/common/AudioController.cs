/*
 * Plays one of two short sounds through an effect source that OnCreate attaches to the singleton's
 * own node; the static Click does nothing while no instance exists.
 */
namespace Harnvale;

public enum Sound_Type { Click, Done }

/// <summary>The click and the chime of the army screen.</summary>
public sealed class AudioController : Singleton<AudioController>
{
    public readonly Dictionary<Sound_Type, string> dicSounds = new() { [Sound_Type.Click] = "Click", [Sound_Type.Done] = "Done" };

    private AudioSource audioSource = null!;

    public static void Click() => instance?.Playsound(Sound_Type.Click);

    public void Playsound(Sound_Type type)
    {
        // A type without an entry in the table plays nothing.
        if (dicSounds.TryGetValue(type, out var sound))
            audioSource.PlayOneShot(Sounds.Get(sound));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        audioSource = Node.Attach(AudioSource.Effect());
    }
}
