namespace Harnvale;

/// <summary>Turns Elo into a rank tier. Each threshold is the first Elo that is no longer the tier it is named after.</summary>
public static class EloSupport
{
    public static int elo_NEWBIE = 500;
    public static int elo_KNIGHT = 1000;
    public static int elo_UNDEAD = 2000;
    public static int elo_ELDER = 4000;
    public static int elo_MASTER = 7000;
    public static int elo_KING = 10000;

    public static RANK_TYPE GetRankByElo(int elo)
    {
        var tier = Array.FindIndex([elo_NEWBIE, elo_KNIGHT, elo_UNDEAD, elo_ELDER, elo_MASTER, elo_KING], end => elo < end);
        return tier < 0 ? RANK_TYPE.LEGEND : (RANK_TYPE)tier;
    }

    public static void TakeThresholds(BattleStatsResult stats)
    {
        elo_NEWBIE = stats.elo_NEWBIE ?? elo_NEWBIE;
        elo_KNIGHT = stats.elo_KNIGHT ?? elo_KNIGHT;
        elo_UNDEAD = stats.elo_UNDEAD ?? elo_UNDEAD;
        elo_ELDER = stats.elo_ELDER ?? elo_ELDER;
        elo_MASTER = stats.elo_MASTER ?? elo_MASTER;
        elo_KING = stats.elo_KING ?? elo_KING;
    }
}
