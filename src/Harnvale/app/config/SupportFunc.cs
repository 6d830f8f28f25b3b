namespace Harnvale;

/// <summary>The tests and small conversions that the whole game shares.</summary>
public static partial class SupportFunc
{
    private const int SlotsThatUnlock = 4;

    private static readonly string[] BattleScenes =
        ["Game", "ShadowTower", "PvP", "AttackTime", "Survival", "KingdomTD", "BattleCard", "DraftArmy", "SandBox"];

    /// <summary>The highest level of any campaign slot; 0 without a save.</summary>
    public static int GetMaxLevelCampain() => Math.Max(Enumerable.Range(0, SlotsThatUnlock).Max(CampaignData.GetSaveSlotProgress), 0);

    public static bool IsShowShadowTowerMode() => RemoteData.enableShadowTower && Reached(RemoteData.passLevelUnlockShadowTower);

    public static bool IsShowSurvivalMode() =>
        App.IsDeveloper || (RemoteData.enableSurvival && Reached(RemoteData.passLevelUnlockSurvival));

    public static bool IsShowPvpMode() => App.IsDeveloper || Reached(RemoteData.passLevelUnlockPvP);

    public static bool IsShowAttackTimeMode() => Reached(RemoteData.passLevelUnlockAttackTime);

    public static bool IsShowBattleCardMode() => App.IsDeveloper || Reached(RemoteData.passLevelUnlockBattleCard);

    public static bool IsShowDraftArmyMode() => App.IsDeveloper || Reached(RemoteData.passLevelUnlockDraftArmy);

    public static bool IsShowKingdomTDMode() => Reached(RemoteData.passLevelUnlockKingdomTD);

    public static bool IsUnlockHero() => App.IsDeveloper || Reached(RemoteData.passLevelUnlockHero);

    public static bool IsGameScene(string? sceneName) => BattleScenes.Contains(sceneName);

    public static bool IsLeader(Unit.Type type) => type is Unit.Type.GIANT_LEADER or Unit.Type.MORVATH_LEADER;

    public static bool IsNotLeader(Unit.Type type) => !IsLeader(type);

    public static bool IsZombieLeader(Unit.Type type) =>
        type is Unit.Type.ZOMBIE_LEADER or Unit.Type.ZOMBIE_TANK_LEADER or Unit.Type.ZOMBIE_TANK_SUMMON or Unit.Type.ZOMBIE_RIDER;

    public static DateTime UTimeToDTime(double seconds) => TimeData.UTimeToDTime(seconds);

    public static double DTimeToUTime(DateTime moment) => TimeData.DTimeToUTime(moment);

    /// <summary>Whole units with a point between the thousands.</summary>
    public static string FormatMoney(float price) => price.ToString("N0").Replace(',', '.');

    public static string FormatAmount(long count) => count switch
    {
        >= 1_000_000_000 => $"{count / 1_000_000_000}B",
        >= 1_000_000 => $"{count / 1_000_000}M",
        >= 9_999 => $"{count / 1_000}K",
        >= 1 => count.ToString(),
        _ => "--",
    };

    public static string GetFirst6(string id) => "Id-" + id[..Math.Min(id.Length, 6)];

    public static bool IsOnline() => BackendClient.IsReachable;

    private static bool Reached(int level) => GetMaxLevelCampain() >= level;
}
