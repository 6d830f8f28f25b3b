using static Harnvale.Level;

namespace Harnvale;

/// <summary>Facts about modes and units that every screen shares.</summary>
public static class GlobalGameConfig
{
    public const string CheckDailyGiftTime = "CheckDailyGiftTime";

    private const int LevelVariants = 5;

    public static bool IsDebugMode => true;

    public static bool IsTestMode => App.IsDeveloper;

    // Each reading draws another variant of the mode's battlefield.
    public static string LevelSandboxToLoad => DrawLevel("SandBox");
    public static string LevelPvPToLoad => DrawLevel("PvP");
    public static string LevelSurvivalToLoad => DrawLevel("Survival");
    public static string LevelShadowTowerToLoad => DrawLevel("ShadowTower");
    public static string LevelKingdomTdToLoad => DrawLevel("KingdomTD");
    public static string LevelAttackTimeToLoad => DrawLevel("AttackTime");
    public static string LevelBattleCardToLoad => DrawLevel("BattleCard");
    public static string LevelDraftArmyToLoad => DrawLevel("DraftArmy");

    /// <summary>The player cannot take control of these units.</summary>
    public static bool IsNotUseControl(Unit.Type type) => type is Unit.Type.BOSS_SKARN or Unit.Type.BOSS_VESHKAR
        or Unit.Type.JUNIOR_SKARN or Unit.Type.ARUKAI or Unit.Type.AKAGAMA or Unit.Type.DIVINE_LANCER;

    public static string GetLocalizationNameMode(GAME_TYPE mode) => Terms.Get(ModeNameTerm(mode));

    /// <summary>The term that names a mode.</summary>
    public static string ModeNameTerm(GAME_TYPE mode) => mode switch
    {
        GAME_TYPE.CAMPAIGN => "Classic",
        GAME_TYPE.ENDLESS_GRULKS => "ENDLESS",
        GAME_TYPE.BATTLE => "PvP",
        GAME_TYPE.SHADOW_TOWER => "TOWER",
        GAME_TYPE.WORLD_BOSS or GAME_TYPE.SAND_BOX => "Sandbox",
        GAME_TYPE.TIME_ATTACK => "Attack",
        GAME_TYPE.KINGDOM_TD => "KINGDOM",
        GAME_TYPE.BATTLE_CARD => "Battle Card",
        GAME_TYPE.DRAFT_ARMY => "Draft Army",
        _ => mode.ToString(),
    };

    private static string DrawLevel(string mode) => $"Battle/{mode}_{Dice.Range(0, LevelVariants)}";
}
