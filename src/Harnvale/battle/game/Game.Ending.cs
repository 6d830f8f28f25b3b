using static Harnvale.Level.GAME_TYPE;

namespace Harnvale;

// The moment at which a battle is decided, and the defeat that follows three seconds later. What each mode does then is
// its ending's affair (BattleRules).
public sealed partial class Game
{
    private const float EndDelay = 3;

    public bool hasEnded;

    /// <summary>Null while the battle runs.</summary>
    public Team? winningTeam;

    /// <summary>What this online battle tells the backend at its end; made when it is decided, sent once its rewards are saved.</summary>
    public BattleReport? report;

    /// <summary>Whether the second step has run, three seconds after the end or as the battle was left.</summary>
    private bool hasSettled;

    private int _streakBeforeLose;
    private int _streakAfterLose;
    private BattleRules? rules;

    public bool HasPlayerWon => winningTeam != null && winningTeam == friendlyTeam;

    /// <summary>The rules of this battle's mode, from its opening to its end.</summary>
    public BattleRules Rules => rules ?? (Level.instance is { } level ? rules = BattleRules.Of(level.RulesMode) : BattleRules.Of(NONE));

    public static string FormatTime(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static bool CanShowAdBreak(bool useEndGameRules, bool isWin) =>
        AdsManager.instance is { } ads && Level.instance != null && instance is { } game &&
        AdsConfig.IsShowAds(game.Rules.IsCampaign, levelToLoad) &&
        (!useEndGameRules || ads.IsEligibleToShowInterEndGame(Clock.SceneTime, isWin));

    public void Win()
    {
        if (hasEnded)
            return;
        End(friendlyTeam, DelayedWin);
        Rules.Won(this);
        Rules.CountPlay(this, won: true);
    }

    public void Lose()
    {
        if (hasEnded)
            return;
        AdsManager.instance?.OnDefeat(Clock.SceneTime);
        AnalyticsController.LogLoseLevel(levelToLoad);
        End(enemyTeam, DelayedLose);
        if (Level.instance?.personality is { } victor)
            victor.Say(victor.aiWon);
        Rules.Lost(this);
        LoseStreak();
        if (!Rules.ChargesLossOnLeaving)
            Rules.ClearNote();
        Rules.CountPlay(this, won: false);
        Level.instance?.OnLose();
    }

    public void StatueFall()
    {
        if (!Rules.StatueFallsOnLoss && winningTeam == enemyTeam)
        {
            Log.Error("[Game.StatueFall] Skip in Endless Grulks when lost.");
            return;
        }
        if (winningTeam?.enemyTeam.statue is not { } statue)
            return;
        // A defence level has no enemy statue, and a level to the last man hides both.
        if (statue.Exists() && statue.Node.Active)
            Topple(statue);
        else if (!statue.Exists() && Level.instance?.levelType != Level.LEVEL_TYPE.DEFENCE)
            Log.Error("[StatueFall] enemy.statue == null");
    }

    public void DelayedLose()
    {
        if (hasSettled)
            return;
        hasSettled = true;
        if (!IsLeaving)
            OfferAdBreak(useEndGameRules: true, isWin: false);
        Level.instance?.AddXpForHero();
        HideHud();
        Rules.DelayedLose(this);
        Level.instance?.DelayedLose();
        SendReport();
    }

    /// <summary>Shows the defeat screen with the streak's fall in a streak mode, and the time of the battle in any other.</summary>
    public void ShowDefeatScreen()
    {
        if (IsLeaving || hud is not { defeatMenu: var menu })
            return;
        hud.defeatScreen.Active = true;
        hud.ShowHeroUI(true);
        menu.ShowStreakMode(Rules.IsStreakMode);
        if (Rules.IsStreakMode)
            menu.SetStreak(_streakBeforeLose, _streakAfterLose);
        else
            menu.SetTime(FormatTime((int)Clock.SceneTime));
    }

    public void HideHud()
    {
        Level.instance?.HideTips();
        foreach (var child in hud?.Node.Children ?? [])
            child.Active = false;
        SandBoxV2.instance?.ShowWindow(false);
    }

    private static void OfferAdBreak(bool useEndGameRules, bool isWin)
    {
        if (CanShowAdBreak(useEndGameRules, isWin))
            UISupport.instance?.ShowAdBreak();
    }

    private static void Topple(Statue statue)
    {
        if (AssetCache.GetEffect("StatueDeath") is not { } effect)
        {
            Log.Error("[StatueFall] Effect 'StatueDeath' not found");
            return;
        }
        if (effect.GetBelow<StatueDeath>()?.statueParent is not { } cradle)
        {
            Log.Error("[StatueFall] StatueDeath/statueParent missing on effect prefab");
            return;
        }
        effect.Position = new Vector3(statue.boxCollider2d.Bounds.Centre.X, statue.Y, statue.Y);
        statue.Node.SetParent(cradle);
    }

    // The second step runs once: three seconds later, or as the battle is left before then (Leave).
    private void End(Team winner, Action secondStep)
    {
        Tween.Delay(EndDelay, secondStep).Unscaled().OwnedBy(this);
        winningTeam = winner;
        hasEnded = true;
        // A won battle costs nothing to leave, whatever becomes of it now.
        if (winner == friendlyTeam)
            Rules.ClearNote();
        StatueFall();
        backgroundMusic.Loop = false;
        backgroundMusic.Play(Sounds.Get(winner == friendlyTeam ? "Win" : "Loss"));
        AdsManager.instance?.ShowBanner();
    }

    private void LoseStreak()
    {
        _streakBeforeLose = Rules.Streak.Current;
        Rules.LoseStreak();
        _streakAfterLose = Rules.Streak.Current;
    }

    private void SendReport()
    {
        report?.Send();
        report = null;
    }
}
