namespace Harnvale;

public enum PlayMode { Normal, Hard, Insane }

/// <summary>Events named after a difficulty and a level, such as "Win_Normal_12".</summary>
public static class LevelAnalytic
{
    public static void PlayMode(PlayMode mode, int level) => AnalyticHelper.FireString($"{mode}_{level}");

    public static void WinMode(PlayMode mode, int level) => AnalyticHelper.FireString($"Win_{mode}_{level}");

    public static void LoseMode(PlayMode mode, int level) => AnalyticHelper.FireString($"Lose_{mode}_{level}");
}
