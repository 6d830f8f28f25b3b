namespace Harnvale.Protocol;

/// <summary>The statistics that the game writes.</summary>
public static class USER_ATT
{
    public const string GEM = "gem_2";
    public const string SCORE = "score_2";
    public const string KILL_ENEMY = "kill_2";
    public const string CAMP_NORMAL = "camp_normal_2";
    public const string CAMP_HARD = "camp_hard_2";
    public const string CAMP_INSANE = "camp_insane_2";
    public const string ENDLESS = "endless_2";
    public const string Name = "name";
    public const string IdIcon = "icon";
    public const string Survival = "Survival_4";
    public const string KingdomTd = "KingdomTd_2";
    public const string AttackTime = "AttackTime_3";
    public const string BattleCard = "BattleCard_3";
    public const string DraftArmy = "DraftArmy_3";
    public const string Floor = "Floor_2";
    public const string SHOW_INTER_ADS = "SHOW_INTER_ADS_2";
    public const string SHOW_REWARD_ADS = "SHOW_REWARD_ADS_2";
    public const string FORCE_SHOW_REWARD = "FORCE_SHOW_REWARD_2";
}

/// <summary>The board names of the online modes.</summary>
public static class BATTLE_ATT
{
    public const string Battle = "Battle";
    public const string Floor = "Floor";
    public const string Survival = "Survival";
}

/// <summary>The remaining statistic names. Each rank tier also has a statistic named like it.</summary>
public static class BackendStatistics
{
    public const string Elo = "Elo";
    public const string Gold = "Gold";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
    public const string HeroLevel = "HeroLv2";
    public const string PlayerGem = "Player_Gem";

    /// <summary>The longest time, in seconds, that a player has held the slot.</summary>
    public static string BossTime(int slot) => "Rank_Boss_" + BossBoardResult.SlotKey(slot);
}
