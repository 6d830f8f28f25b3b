namespace Harnvale.Dev;

/// <summary>Everything that is looked at: each scene, each popup, and whatever a feature adds with <see cref="ViewAttribute"/>.</summary>
public static class Views
{
    private const string PopupFolder = "Data/popup";
    private const float SettlingTime = 1.5f;

    /// <summary>How to get to each view, by its name.</summary>
    public static SortedDictionary<string, Action> All()
    {
        var views = new SortedDictionary<string, Action>(StringComparer.Ordinal);
        foreach (var scene in Scenes.Names.Where(scene => scene != Driver.EmptyScene))
            views[scene] = () => Settle(() => Driver.Open(scene));
        foreach (var popup in Templates.In(PopupFolder))
            views[popup.Name] = () => Settle(() => OpenPopup(popup));
        foreach (var (mark, reach) in Registry.Find<ViewAttribute, Action>())
            views[mark.Name] = () => Settle(reach, mark.Settle);
        return views;
    }

    private static void OpenPopup(Template popup)
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        var opened = popup.Instantiate(UISupport.Required.transPopup).Get<Popup>();
        opened?.Init();
        if (opened is { IsShowing: false })
            opened.Show();
    }

    private static void Settle(Action reach, float seconds = SettlingTime)
    {
        reach();
        Driver.MoveMouse(-Vector2.One);
        Driver.Wait(seconds);
    }
}

/// <summary>
/// Marks <c>static void Reach()</c>, which drives a fresh game with the believable profile to something worth a picture.
/// Under the name of a scene or a popup, it replaces the plain way of opening that.
/// </summary>
public sealed class ViewAttribute(string name) : RegisteredAttribute
{
    public string Name { get; } = name;

    /// <summary>Seconds that run after it, for things to slide into place.</summary>
    public float Settle { get; init; } = 1.5f;
}
