namespace Harnvale;

/// <summary>A mode's run of wins: one step up for a win, and down by its tier's penalty for a loss.</summary>
public sealed class StreakLadder(string tag, string currentKey, string bestKey, Func<int, int> tierOf, Func<int, int> penaltyOf)
{
    public int Current => Prefs.GetInt(currentKey);

    public int Best => Prefs.GetInt(bestKey);

    /// <summary>The last tier whose first streak has been reached; the first tier for anything below.</summary>
    public static int TierOf(int streak, int[] firstStreaks) => Math.Max(0, Array.FindLastIndex(firstStreaks, first => first <= streak));

    public void Win()
    {
        var streak = Current + 1;
        Prefs.SetInt(currentKey, streak);
        if (Best < streak)
            Prefs.SetInt(bestKey, streak);
        Prefs.Save();
    }

    public void Lose()
    {
        var before = Current;
        var tier = tierOf(before);
        var penalty = penaltyOf(tier);
        Prefs.SetInt(currentKey, Math.Max(before - penalty, 0));
        Prefs.Save();
        Log.Info($"[{tag}] LOSE — streak {before} → {Current} (tier T{tier}, penalty -{penalty})");
    }
}
