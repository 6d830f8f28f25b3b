/*
 * Carries a battle's parameters across a scene change in static fields. The Load methods supply
 * the scene, level name and type of their mode to Launch, which saves them and then hands the
 * scene name to LoadingScreen.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>Hands a level over to a battle scene and loads it.</summary>
public static class SceneUtils
{
    public static GAME_TYPE gameType = GAME_TYPE.NONE;
    public static bool isSurvivalMode;
    public static bool isKingdomTdMode;

    /// <summary>
    /// Both flags are derived from the type here, so setting gameType alone would leave them stale.
    /// </summary>
    public static void SaveLevelInfo(string levelToLoad, int levelToPlay, GAME_TYPE type)
    {
        Game.levelToLoad = levelToLoad;
        Game.levelToPlay = levelToPlay;
        gameType = type;
        isSurvivalMode = type == GAME_TYPE.SURVIVAL;
        isKingdomTdMode = type == GAME_TYPE.KINGDOM_TD;
    }

    /// <summary>
    /// The 0 is deliberate: left out, Launch would hold the overlay for at least UsualTime, 0.25
    /// seconds.
    /// </summary>
    public static void LoadSurvivalLevel(int level) =>
        Launch("Survival", GlobalGameConfig.LevelSurvivalToLoad, level, GAME_TYPE.SURVIVAL, 0);

    public static void LoadShadowLevel(int level) =>
        Launch("ShadowTower", GlobalGameConfig.LevelShadowTowerToLoad, level, GAME_TYPE.SHADOW_TOWER, 0);

    public static void LoadKingdomTdLevel(int level, float minimumTime = 0) =>
        Launch("KingdomTD", GlobalGameConfig.LevelKingdomTdToLoad, level, GAME_TYPE.KINGDOM_TD, minimumTime);

    public static void LoadAttackTimeLevel(int level, float minimumTime = 0) =>
        Launch("AttackTime", GlobalGameConfig.LevelAttackTimeToLoad, level, GAME_TYPE.TIME_ATTACK, minimumTime);

    public static void LoadBatlleCardLevel(int level, float minimumTime = 0) =>
        Launch("BattleCard", GlobalGameConfig.LevelBattleCardToLoad, level, GAME_TYPE.BATTLE_CARD, minimumTime);

    public static void Launch(
        string scene, string levelToLoad, int levelToPlay, GAME_TYPE type, float minimumTime = LoadingScreen.UsualTime)
    {
        // This must come before the load, since the battle scene takes its level from these
        // fields.
        SaveLevelInfo(levelToLoad, levelToPlay, type);
        LoadingScreen.Go(scene, minimumTime);
    }
}
