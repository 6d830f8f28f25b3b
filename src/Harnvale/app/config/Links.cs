namespace Harnvale;

/// <summary>The web pages of this build, from content/settings.json.</summary>
public sealed class Links
{
    public string privacyPolicy = "";
    public string storePage = "";
    public string networkHelp = "";

    // The maker's other games. A promotion without its address stays hidden.
    public string quorrinPage = "";
    public string tumblerockAndroid = "";
    public string tumblerockIos = "";

    public static Links Settings => field ??= Content.Load<Links>("settings");

    /// <summary>Opens a web page, or says that there is none. Only http and https addresses count.</summary>
    public static bool Open(string? address)
    {
        if (App.OpenLink(address))
            return true;
        GlobalPopup.ShowNotice(Terms.Get("link_missing"));
        return false;
    }
}
