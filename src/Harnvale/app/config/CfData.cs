namespace Harnvale;

/// <summary>A few settings of the run that are never stored.</summary>
public static class CfData
{
    /// <summary>The save slot of the second endless mode.</summary>
    public static int slotEndllessSparta = 15;

    /// <summary>Rows asked of a leaderboard, and of the world boss's board.</summary>
    public static int maxRank = 29;
    public static int maxRankWorldBoss = 10;

    /// <summary>"MainMenu" from a visit home, "Game" from the start of a battle; the armory's way back depends on it.</summary>
    public static string? CurrentScene;
}
