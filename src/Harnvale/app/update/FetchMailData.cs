using System.Globalization;
using System.Text.Json;

namespace Harnvale;

/// <summary>The update notice that the backend may send: the newest version, its release lines and a link.</summary>
public sealed class FetchMailData
{
    public int ID;
    public string? version;
    public string? link;
    public List<string> messages = [];

    /// <summary>Text that is not a notice gives an empty one.</summary>
    public FetchMailData(string? json = null)
    {
        if (string.IsNullOrEmpty(json))
            return;
        try
        {
            var sent = Json.Read<Sent>(json);
            (ID, version, link) = (sent.ID, sent.Version, sent.Link);
            messages = [.. sent.Messages?.Split(',') ?? []];
        }
        catch (JsonException)
        {
            // No notice is shown, as when none was sent.
        }
    }

    public bool IsUpdateAvailable => IsNewer(version, App.Version);

    public string LinkOrStore => string.IsNullOrEmpty(link) ? Links.Settings.storePage : link;

    /// <summary>Compares part by part, a missing part counting as 0. A version that is not dotted numbers is never newer.</summary>
    public static bool IsNewer(string? offered, string installed)
    {
        if (PartsOf(offered) is not { } theirs || PartsOf(installed) is not { } ours)
            return false;
        return Enumerable.Range(0, Math.Max(theirs.Count, ours.Count))
            .Select(part => theirs.ElementAtOrDefault(part).CompareTo(ours.ElementAtOrDefault(part)))
            .FirstOrDefault(order => order != 0) > 0;
    }

    private static List<int>? PartsOf(string? version)
    {
        var parts = new List<int>();
        foreach (var text in (version ?? "").Split('.'))
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var part))
                return null;
            parts.Add(part);
        }
        return parts;
    }

    private sealed class Sent
    {
        public string? Version = null;
        public int ID = 0;
        public string? Link = null;
        public string? Messages = null;
    }
}
