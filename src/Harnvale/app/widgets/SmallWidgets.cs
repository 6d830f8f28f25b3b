namespace Harnvale;

/// <summary>Shows the game's version.</summary>
public sealed class TextVersion(Label label) : Behaviour
{
    public Label txtVersion = label;

    protected override void OnStart() => txtVersion.Text = $"ver {App.Version}";
}

/// <summary>Opens web pages for the buttons of its screen.</summary>
public sealed class OpenUrl : Behaviour
{
    public void OpenURL(string link) => Links.Open(link);
}

/// <summary>Puts the translated form of a heading in the place of its drawn English one.</summary>
public sealed class ShowOrHideEnglish : Behaviour
{
    public Node? english;
    public required Node alternate;

    protected override void OnEnable()
    {
        english?.Active = false;
        alternate.Active = true;
    }
}

/// <summary>A hint that never returns once it has been closed.</summary>
public sealed class TapToPlayAnyLevelOnlyShowOnce : Behaviour
{
    private const string SeenKey = "HasSeenTheTapToPlayAnyLevelNotifications";

    public void Close()
    {
        Prefs.SetBool(SeenKey, true);
        Prefs.Save();
        Node.Active = false;
    }

    protected override void OnStart() => Node.Active = !Prefs.GetBool(SeenKey);
}

/// <summary>The base of behaviours that could follow remote values. Nothing raises the change yet.</summary>
public abstract class RemotelyTuned : Behaviour
{
    public virtual void RemoteVariablesUpdated() { }
}
