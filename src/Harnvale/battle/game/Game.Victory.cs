namespace Harnvale;

// Three seconds after a win: what every mode shares around its own progress and rewards, and the win screen.
public sealed partial class Game
{
    /// <summary>The gems of the last win, for whoever offers to pay them again.</summary>
    public int gemReward;

    /// <summary>The win message of a streak mode.</summary>
    public string StreakText => Terms.Format("win_streak", Rules.Streak.Current, Rules.Streak.Best);

    public static void UpdateLevelFinishedEvents()
    {
        MissionsGM.SetLevelByMode(MissionsGM.LevelMissionOf(CampaignData.difficulty), CampaignData.level);
        AnalyticsController.LogFinishLevel(CampaignData.level.ToString());
    }

    public void LoadGemReward(List<RewardData> rewardDatas) =>
        gemReward = rewardDatas.Find(reward => reward.currency == Currency.GEM)?.reward ?? gemReward;

    public void DelayedWin()
    {
        if (hasSettled)
            return;
        hasSettled = true;
        if (!IsLeaving)
            OfferAdBreak(useEndGameRules: true, isWin: true);
        Level.instance?.AddXpForHero();
        AnalyticsController.LogWinLevel(levelToLoad);
        Rules.DelayedWin(this);
        // Asked once the campaign has moved on, so that the win that opens a mode is the one that introduces it,
        // not the win after, when the player may have found it already. A win left before its screen waits for the next.
        if (!IsLeaving)
            NewModeUtils.CanPlayNewMode();
        Level.instance?.DelayedWin();
        SendReport();
    }

    /// <summary>Shows the win screen with the rewards that the battle's rules grant; a battle being left has them granted unseen.</summary>
    public void ShowWinScreen(List<RewardData> rewards, Func<List<GrantedReward>> grant, string? message = null)
    {
        HideHud();
        LoadGemReward(rewards);
        if (IsLeaving)
        {
            grant();
            return;
        }
        var menu = Hud.Required.winMenu;
        menu.btnRestart.Active = Rules.RestartsAfterAWin;
        menu.Node.Active = true;
        Hud.Required.ShowHeroUI(true);
        menu.winMessageText.Text = message ?? ConstFunc.GetWinMessage(statueFell: enemyStatue.Exists() && enemyStatue.IsDead());
        menu.SetTime(Clock.SceneTime);
        menu.SetReward(grant());
        if (Rules.Panel == ResultPanel.Duel)
            menu.ShowProfile();
        // These wins cut to dark and let the win screen come up out of it.
        if (Rules.WinFadesIn)
            FadeOutIn.Cover().StartFadeOut();
    }
}
