/*
 * Maps a game type to the launcher of its mode. Each launcher reads the player's current level or
 * streak at the moment of the call and passes it to SceneUtils, which records it and starts the
 * load.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>Starts a side mode where the player left it.</summary>
public static class PlayModeUtils
{
    public static void PlayAttackTimeMode() => SceneUtils.LoadAttackTimeLevel(AttackTimeStreakData.CurrentStreak, LoadingScreen.UsualTime);

    public static void PlayKingdomTDMode() => SceneUtils.LoadKingdomTdLevel(UserData.LevelKingdomTD, LoadingScreen.UsualTime);

    public static void PlayBattleCardMode() => SceneUtils.LoadBatlleCardLevel(UserData.StreakBattleCard, LoadingScreen.UsualTime);

    public static void PlaySurvivalMode() => SceneUtils.LoadSurvivalLevel(SurvivalConFig.GetCurStreak());

    public static void PlayNewMode(GAME_TYPE gameType)
    {
        // A type without a case, such as CAMPAIGN or SHADOW_TOWER, does nothing here.
        switch (gameType)
        {
            case GAME_TYPE.SURVIVAL:
                PlaySurvivalMode();
                break;
            case GAME_TYPE.TIME_ATTACK:
                PlayAttackTimeMode();
                break;
            case GAME_TYPE.KINGDOM_TD:
                PlayKingdomTDMode();
                break;
            case GAME_TYPE.BATTLE_CARD:
                PlayBattleCardMode();
                break;
            // No scene is loaded from here: the call only opens the choice of army.
            case GAME_TYPE.DRAFT_ARMY:
                DraftArmyHelper.ShowPopupChooseArmy();
                break;
        }
    }
}
