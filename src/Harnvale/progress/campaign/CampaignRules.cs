using static Harnvale.AchievementsData;
using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The end of a campaign battle: a win of the slot's current level moves the campaign on by a level, and its time is counted.
/// </summary>
public sealed class CampaignRules : BattleRules
{
    private const int UnspentPointsForAchievement = 24;

    private bool hasCountedPlayTime;

    /// <summary>The level won is an earlier one than the slot's, picked again.</summary>
    private bool isReplay;

    public override GAME_TYPE Mode => GAME_TYPE.CAMPAIGN;

    public override string PlayedEvent => "Play Classic";

    public override bool IsCampaign => true;

    public override bool WinFadesIn => true;

    public override string RestartScene => "Game";

    /// <summary>Onward after a win, home after anything else or at the campaign's end.</summary>
    public static void ProgressToNextScreen(Game game)
    {
        if (CampaignData.isCampaignFinished || !game.HasPlayerWon)
        {
            Game.MainMenu();
            return;
        }
        AwardStarsPopup.instance?.Remove();
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + CampaignData.level, CampaignData.level, GAME_TYPE.CAMPAIGN);
    }

    public override void DelayedWin(Game game)
    {
        var wasFinished = CampaignData.isCampaignFinished;
        // An earlier level picked again pays its rewards, but only the slot's current level moves the campaign on.
        isReplay = !wasFinished && Game.levelToPlay != CampaignData.level;
        if (!wasFinished)
        {
            if (!isReplay)
            {
                Game.UpdateLevelFinishedEvents();
                CampaignData.time += Clock.SceneTime;
            }
            CountPlayTime();
        }
        if (isReplay || CampaignData.NextLevel() || wasFinished)
        {
            LootBoxData.AwardStars(LootBoxData.STARS_FOR_CAMPAIGN);
            ShowWin(game, RewardDropGenerator.GenRewardCampainMode(CampaignData.difficulty, Game.levelToPlay));
        }
        else
            CompleteCampaign(game);
        CampaignData.Save();
        LevelConfig.SavePlayTime((int)Clock.SceneTime);
    }

    public override void DelayedLose(Game game)
    {
        CountPlayTime();
        game.ShowDefeatScreen();
    }

    public override void Quit(Game game) => ProgressToNextScreen(game);

    /// <summary>The units that the new campaign level brings are presented before the campaign goes on.</summary>
    public override bool ShowsUnlocks(Game game)
    {
        if (isReplay || game.hud is not { } hud || !UnitUnlocked.ByLevel.TryGetValue(CampaignData.level, out var unlocked))
            return false;
        Array.ForEach(unlocked, UnitUnlocked.AddUnitToUnlock);
        hud.winScreen.Active = false;
        hud.ShowHeroUI(false);
        hud.unitUnlockedMenu.Active = true;
        return true;
    }

    public override void Restart(Game game)
    {
        CountPlayTime();
        base.Restart(game);
    }

    private static void CompleteCampaign(Game game)
    {
        game.HideHud();
        Unlock(AchievementType.FINISH_NORMAL + Math.Clamp(CampaignData.difficulty, 0, 2));
        LootBoxData.AwardStars(LootBoxData.STARS_FOR_COMPLETING_CAMPAIGN);
        if (CampaignData.upgradePoints == UnspentPointsForAchievement)
            Unlock(AchievementType.DONT_NEED_NO_UPGRADES);
        // The end of the campaign comes out of the dark veil rather than past the loading overlay; a battle being left
        // goes the way that the player took.
        if (game.IsLeaving)
            return;
        FadeOutIn.Cover();
        Scenes.Load(StringConfig.Scene_EndOfGame);
    }

    // A defeat counts its time, and so does the restart that follows it; only the first of them may.
    private void CountPlayTime()
    {
        if (hasCountedPlayTime || CampaignData.isCampaignFinished)
            return;
        hasCountedPlayTime = true;
        CampaignData.totalTime += Clock.SceneTime;
        CampaignData.Save();
    }

    [Rules(GAME_TYPE.CAMPAIGN)]
    private static BattleRules Make() => new CampaignRules();
}
