/*
 * Ties each board to the statistic that is read for it, its icon and, where there is one, a
 * function for the player's own score. BoardKind.Of builds a new record on each call, and the
 * score is worked out when OwnScore is invoked, not when the record is made. Where OwnScore is
 * null, LeaderBoard uses 0.
 */
namespace Harnvale;

/// <summary>
/// The member names also serve as text: tabs look up the term online_board_{name}, and
/// SingleBoardV2 uses the name as its statistic. Renaming a member changes those lookups.
/// </summary>
public enum BOARD_TYPE
{
    NONE, GEM, SCORE, KILL_ENEMY, CAMP_NORMAL, CAMP_HARD, CAMP_INSANE, ENDLESS, BATTLE, SHADOW_TOWER, SURVIVAL, None_AttackTime,
    ATTACK_TIME, HeroLv2, KingdomTD, Battle_Card, Draft_Army,
}

/// <summary>What a main board reads, the icon beside its scores, and the score that the player's own row shows.</summary>
public sealed record BoardKind(string Statistic, string Icon, Func<int>? OwnScore = null)
{
    private const string Camp = "icons/battle/flag";
    private const string Streak = "icons/battle/flame";

    public static int HeroLevel => HeroUtils.GetLevel();

    /// <summary>
    /// NONE, SCORE and None_AttackTime have no arm of their own and fall through to the SCORE
    /// statistic. Some own scores are one above the stored value: a CurrentStreak of 4 gives 5.
    /// </summary>
    public static BoardKind Of(BOARD_TYPE board) => board switch
    {
        BOARD_TYPE.GEM => new(USER_ATT.GEM, "icons/currency/GEM"),
        BOARD_TYPE.KILL_ENEMY => new(USER_ATT.KILL_ENEMY, "icons/battle/skull", () => UserData.TotalEnemyKill),
        BOARD_TYPE.CAMP_NORMAL => new(USER_ATT.CAMP_NORMAL, Camp, () => UserData.CampLevelNormal),
        BOARD_TYPE.CAMP_HARD => new(USER_ATT.CAMP_HARD, Camp, () => UserData.CampLevelHard),
        BOARD_TYPE.CAMP_INSANE => new(USER_ATT.CAMP_INSANE, Camp, () => UserData.CampLevelInsane),
        BOARD_TYPE.ENDLESS => new(USER_ATT.ENDLESS, "online/icons/night", () => UserData.DayEndless),
        BOARD_TYPE.BATTLE => new(BATTLE_ATT.Battle, Camp),
        BOARD_TYPE.SHADOW_TOWER => new(USER_ATT.Floor, "online/icons/floor"),
        BOARD_TYPE.SURVIVAL => new(USER_ATT.Survival, Streak),
        BOARD_TYPE.ATTACK_TIME => new(USER_ATT.AttackTime, Streak, () => AttackTimeStreakData.CurrentStreak + 1),
        BOARD_TYPE.HeroLv2 => new(BackendStatistics.HeroLevel, "icons/home/hero", () => HeroLevel),
        BOARD_TYPE.KingdomTD => new(USER_ATT.KingdomTd, Camp, () => UserData.LevelKingdomTD + 1),
        BOARD_TYPE.Battle_Card => new(USER_ATT.BattleCard, Streak, () => UserData.StreakBattleCard + 1),
        BOARD_TYPE.Draft_Army => new(USER_ATT.DraftArmy, Streak, () => DraftArmyData.currentStreak + 1),
        _ => new(USER_ATT.SCORE, Camp),
    };
}
