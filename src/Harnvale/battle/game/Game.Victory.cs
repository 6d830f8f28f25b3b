using static Harnvale.AchievementsData;
using static Harnvale.Level.GAME_TYPE;
using static Harnvale.RewardDropGenerator;

namespace Harnvale;

// Three seconds after a win: each mode's progress, its rewards and the win screen.
public sealed partial class Game
{
    private const int UnspentPointsForAchievement = 24;
    private const int PointsPerNight = 2;

    /// <summary>The gems of the last win, for whoever offers to pay them again.</summary>
    public int gemReward;

    private bool hasCountedPlayTime;

    private static string StreakText => Terms.Format("win_streak", Streak.Current, Streak.Best);

    public static void UpdateLevelFinishedEvents()
    {
        MissionsGM.SetLevelByMode(MissionsGM.LevelMissionOf(CampaignData.difficulty), CampaignData.level);
        AnalyticsController.LogFinishLevel(CampaignData.level.ToString());
    }

    public void LoadGemReward(List<RewardData> rewardDatas) =>
        gemReward = rewardDatas.Find(reward => reward.currency == Currency.GEM)?.reward ?? gemReward;

    public void DelayedWin()
    {
        OfferAdBreak(useEndGameRules: true, isWin: true);
        NewModeUtils.CanPlayNewMode();
        Level.instance?.AddXpForHero();
        AnalyticsController.LogWinLevel(levelToLoad);
        switch (Mode)
        {
            case CAMPAIGN:
                WinCampaignLevel();
                break;
            case TOURNAMENT:
                WinTournamentRound();
                break;
            case ENDLESS_GRULKS:
                WinNight();
                break;
            case BATTLE:
                ShowWinScreen(GenRewardPvP(levelToPlay));
                break;
            case SHADOW_TOWER:
                ShowWinScreen(GenRewardShadowTower(levelToPlay));
                break;
            case SURVIVAL:
                SurvivalConFig.PassSurvival();
                ShowWinScreen(GenRewardShadowTower(levelToPlay), StreakText);
                break;
            case SAND_BOX:
                ShowWinScreen(GenRewardSandbox());
                break;
            case TIME_ATTACK:
                TimeAttackHelper.PassLevel();
                ShowWinScreen(GenRewardTimeAttack(levelToPlay), StreakText);
                break;
            case KINGDOM_TD:
                KingdomTdHelper.PassLevel();
                ShowWinScreen(GenRewardKingDomTD(levelToPlay));
                break;
            case BATTLE_CARD:
                BattleCardHelper.PassStreak();
                ShowWinScreen(GenRewardBattleCard(levelToPlay), StreakText);
                break;
            case DRAFT_ARMY:
                DraftArmyHelper.PassLevel();
                ShowWinScreen(GenRewardDraftArmy(levelToPlay));
                break;
        }
        Level.instance?.DelayedWin();
        BackendClient.Release();
    }

    private void WinCampaignLevel()
    {
        var wasFinished = CampaignData.isCampaignFinished;
        if (!wasFinished)
        {
            UpdateLevelFinishedEvents();
            CampaignData.time += Clock.SceneTime;
            CountPlayTime();
        }
        if (CampaignData.NextLevel() || wasFinished)
        {
            LootBoxData.AwardStars(LootBoxData.STARS_FOR_CAMPAIGN);
            ShowWinScreen(GenRewardCampainMode(CampaignData.difficulty, levelToPlay));
        }
        else
            CompleteCampaign();
        CampaignData.Save();
        LevelConfig.SavePlayTime((int)Clock.SceneTime);
    }

    private void CompleteCampaign()
    {
        HideHud();
        Unlock(AchievementType.FINISH_NORMAL + Math.Clamp(CampaignData.difficulty, 0, 2));
        LootBoxData.AwardStars(LootBoxData.STARS_FOR_COMPLETING_CAMPAIGN);
        if (CampaignData.upgradePoints == UnspentPointsForAchievement)
            Unlock(AchievementType.DONT_NEED_NO_UPGRADES);
        // The end of the campaign comes out of the dark veil rather than past the loading overlay.
        FadeOutIn.Cover();
        Scenes.Load(StringConfig.Scene_EndOfGame);
    }

    private void WinTournamentRound()
    {
        Log.Info("Won a tournament level");
        TournamentData.ProgressToNextRound();
        LootBoxData.AwardStars(TournamentData.HasWonTournament()
            ? LootBoxData.STARS_FOR_WINNING_TOURNAMNET
            : LootBoxData.STARS_FOR_TOURNAMNET);
        ShowWinScreen(GenRewardTournament(CampaignData.difficulty, levelToPlay), Personality.Pick(Level.Required.personality?.aiLost));
        CampaignData.Save();
    }

    private void WinNight()
    {
        LootBoxData.AwardStars(LootBoxData.STARS_FOR_ENDLESS_GRULKS);
        CampaignData.upgradePoints += PointsPerNight;
        CampaignData.Save();
        var night = (EndlessNight)Level.Required;
        var (total, tonight) = (night.Store._zombiesKilled, night.Store._zombiesKilled - night.zombiesKilledBefore);
        var kills = $"{tonight} {Terms.Get("grulks_killed_this_night")}\n{total} {Terms.Get("grulks_killed_total")}";
        ShowWinScreen(GenRewardEndlessGrulk(levelToPlay), kills);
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

    private void ShowWinScreen(List<RewardData> rewards, string? message = null)
    {
        HideHud();
        LoadGemReward(rewards);
        var menu = Hud.Required.winMenu;
        menu.Node.Active = true;
        Hud.Required.ShowHeroUI(true);
        menu.winMessageText.Text = message ?? ConstFunc.GetWinMessage();
        menu.SetTime(Clock.SceneTime);
        menu.SetReward(rewards);
        if (Mode == BATTLE)
            menu.ShowProfile();
        // These wins cut to dark and let the win screen come up out of it.
        if (Mode is CAMPAIGN or TOURNAMENT or ENDLESS_GRULKS)
            FadeOutIn.Cover().StartFadeOut();
    }
}
