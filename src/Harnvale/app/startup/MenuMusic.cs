/*
 * Keeps one looping piece of state, the static instance, for the music across menus. Install
 * builds a node with the audio source and this behaviour, OnStart either takes over as the
 * instance or gives way, and each scene load then decides whether the node lives on.
 */
namespace Harnvale;

/// <summary>The music that follows the player from menu to menu.</summary>
public sealed class MenuMusic(AudioSource source) : Behaviour
{
    private static readonly string[] MenuScenes =
        ["Armory", "Shop", "MainMenu", "Credits", "Achievements", "CampaignMenu", "GameGuide", "PlayMenu"];

    public static MenuMusic? instance;

    private AudioClip? Clip => source.Clip;

    /// <summary>Gives a scene the music, unless it is playing already.</summary>
    public static void Install(Scene scene)
    {
        var source = AudioSource.Music("Menu");
        source.PlayOnEnable = false;
        scene.Add(new Node(nameof(MenuMusic)).With(source).With(new MenuMusic(source)));
    }

    public static void Stop() => instance?.Node.DestroyNow();

    protected override void OnStart()
    {
        // A menu that installs the same clip again loses its new copy here, so the tune goes on
        // without restarting.
        if (instance != null && instance.Clip?.Name == Clip?.Name)
        {
            Node.DestroyNow();
            return;
        }
        instance = this;
        Node.Persistent = Node.Parent == null;
        Scenes.Loaded += OnSceneLoaded;
        source.Play();
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        // A rejected duplicate is destroyed too, and must not clear the reference to the one still
        // playing.
        if (instance == this)
            instance = null;
    }

    private void OnSceneLoaded(string scene)
    {
        Log.Info("Menu music should stop?: " + scene);
        if (!MenuScenes.Contains(scene))
            Node.DestroyNow();
    }
}
