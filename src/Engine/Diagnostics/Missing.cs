namespace Harnvale.Engine;

/// <summary>Reports content that was asked for by name and does not exist, once for each name.</summary>
public static class Missing
{
    private static readonly HashSet<(string, string)> Reported = [];

    /// <param name="kind">Such as "picture", "clip", "slot", "sound", "term" or "glyph".</param>
    public static void Report(string kind, string name)
    {
        if (Reported.Add((kind, name)))
            Log.Fault($"Missing {kind}: {name}");
    }
}
