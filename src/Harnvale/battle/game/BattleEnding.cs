using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// One mode's rules for its battles: what stands on the field and how the battle opens, and at its end what a win, a loss,
/// leaving and beginning again cost and pay, which rewards and which screen follow, whether an ad break may come and what
/// the backend is told. <see cref="Game"/> asks the battle's ending for each of these and keeps only what all modes share. Each mode's ending lives beside the mode's other code
/// and registers itself with <see cref="EndingAttribute"/>; one object serves one battle, so it may remember things.
/// </summary>
public abstract class BattleEnding
{
    /// <summary>The id of this battle's note in the saved progress, while it has one.</summary>
    private string? noted;

    /// <summary>A battle is noted once at most: a note cleared stays cleared.</summary>
    private bool wasNoted;

    public abstract GAME_TYPE Mode { get; }

    /// <summary>The name under which the start of a battle is counted; none counts nothing.</summary>
    public virtual string? PlayedEvent => Mode.ToString();

    /// <summary>A streak mode is won streak by streak, and any battle walked away from costs the streak a defeat.</summary>
    public virtual bool IsStreakMode => false;

    /// <summary>The streak now and at its best, for the win and the defeat screens.</summary>
    public virtual (int Current, int Best) Streak => (0, 0);

    /// <summary>
    /// Whether walking away costs something, so that the battle is noted in the saved progress as it begins and a game
    /// ended by force is charged at its next start.
    /// </summary>
    public virtual bool CostsToLeave => IsStreakMode;

    /// <summary>Whether a lost battle is charged only on its way out, so that its note stays until then.</summary>
    public virtual bool ChargesLossOnLeaving => false;

    /// <summary>The campaign's first levels show no interstitials; every other mode may.</summary>
    public virtual bool IsCampaign => false;

    /// <summary>Whether the win screen comes up out of the dark.</summary>
    public virtual bool WinFadesIn => false;

    /// <summary>Whether the win screen shows the two online players.</summary>
    public virtual bool ShowsProfiles => false;

    /// <summary>Whether the losing player's statue falls; some modes keep theirs standing.</summary>
    public virtual bool StatueFallsOnLoss => true;

    /// <summary>Whether the player's side fields its hero, once the player has one.</summary>
    public virtual bool HasHero => true;

    /// <summary>Whether the computer's side fields a hero of its own beside the player's.</summary>
    public virtual bool EnemyHasHero => false;

    /// <summary>The ending of a mode, or one that does nothing for a battle without a level.</summary>
    public static BattleEnding Of(GAME_TYPE mode) =>
        Registry.Find<EndingAttribute, Func<BattleEnding>>().FirstOrDefault(entry => entry.Mark.Mode == mode).Method?.Invoke()
        ?? new NoEnding();

    /// <summary>Readies the player's hero as it comes onto the field.</summary>
    public virtual void SetUpHero(Unit hero) { }

    /// <summary>Lays on the field what the mode puts there before the first unit comes, after the heroes.</summary>
    public virtual void SetUpField(Game game) { }

    /// <summary>
    /// Opens the battle. False when the mode first shows a scroll of its own, whose closing starts the battle; otherwise
    /// the battle starts at once.
    /// </summary>
    public virtual bool StartsAtOnce(Game game) => true;

    /// <summary>As the battle begins.</summary>
    public virtual void Begin(Game game)
    {
        if (CostsToLeave)
            NoteBattle();
    }

    /// <summary>Once leaving costs nothing more, or has been charged.</summary>
    public void ClearNote()
    {
        if (noted != null)
            UnfinishedBattle.Clear(noted);
        noted = null;
    }

    /// <summary>Every frame of a battle that has not ended.</summary>
    public virtual void Watch(Game game) { }

    /// <summary>The first step of a win, at the moment it is decided.</summary>
    public virtual void Won(Game game) { }

    /// <summary>The first step of a loss, at the moment it is decided.</summary>
    public virtual void Lost(Game game) { }

    /// <summary>Counts the battle for the daily missions, at the moment it is decided.</summary>
    public virtual void CountPlay(Game game, bool won) => DailyMissionConfig.CheckPlayMode(won);

    /// <summary>What a defeat costs the streak.</summary>
    public virtual void LoseStreak() { }

    /// <summary>What walking away from an undecided battle costs. It needs no battle, so that it can be charged at a start.</summary>
    public virtual void Forfeit() => LoseStreak();

    /// <summary>
    /// At the next start of a game ended by force in a noted battle: charges what leaving the battle would have cost, and
    /// gives the term of the notice that tells the player so.
    /// </summary>
    public virtual string ChargeUnfinished(UnfinishedBattle.Note note)
    {
        // A streak that stood at nothing has not dropped, and the notice does not say it has.
        var streak = Streak.Current;
        Forfeit();
        return streak > 0 ? "unfinished_battle_streak" : "unfinished_battle_defeat";
    }

    /// <summary>Three seconds after a win: the mode's progress, its rewards and the win screen.</summary>
    public abstract void DelayedWin(Game game);

    /// <summary>Three seconds after a loss: the defeat screen, or whatever the mode shows instead.</summary>
    public virtual void DelayedLose(Game game) => game.ShowDefeatScreen();

    /// <summary>Goes on to whatever follows the battle in this mode. A battle left undecided has been charged already.</summary>
    public abstract void Quit(Game game);

    /// <summary>The win screen's way on, before <see cref="Quit"/>: false when there is nothing to show first.</summary>
    public virtual bool ShowsUnlocks(Game game) => false;

    /// <summary>Begins the battle again. A battle left undecided has been charged already.</summary>
    public virtual void Restart(Game game)
    {
        if (BattleScene.NameOf(Mode) is { } scene)
            Scenes.Load(scene);
    }

    /// <summary>Notes the battle in the saved progress, so that a game ended by force in it is charged at its next start.</summary>
    protected void NoteBattle()
    {
        if (wasNoted)
            return;
        wasNoted = true;
        noted = UnfinishedBattle.Write(Mode);
    }

    /// <summary>Grants a win's rewards, in order, and hands back what the win screen shows of each.</summary>
    public static List<GrantedReward> Grant(Game game, List<RewardData> rewards)
    {
        var granted = new List<GrantedReward>(rewards.Count);
        foreach (var reward in rewards)
        {
            // A card reward is a card drawn at random.
            var card = reward.currency == Currency.CARD ? BattleCardStorage.ReceiveRandomCard() : null;
            CurrencyConfig.AddReward(reward, LocalType.WIN, report: game.report);
            granted.Add(new GrantedReward(reward, card));
        }
        return granted;
    }

    /// <summary>Shows the win screen, which has the rewards granted where it shows them, so that the draws keep their order.</summary>
    protected static void ShowWin(Game game, List<RewardData> rewards, string? message = null) =>
        game.ShowWinScreen(rewards, () => Grant(game, rewards), message);

    private sealed class NoEnding : BattleEnding
    {
        public override GAME_TYPE Mode => GAME_TYPE.NONE;

        public override string? PlayedEvent => null;

        public override void DelayedWin(Game game) { }

        public override void DelayedLose(Game game) { }

        public override void Quit(Game game) { }

        // Without a level the scene that is open is begun again.
        public override void Restart(Game game) => Scenes.Load(Scenes.Current);
    }
}

/// <summary>A reward that a win has granted, with the card that it drew.</summary>
public sealed record GrantedReward(RewardData Reward, BattleCardData? Card);

/// <summary>Marks <c>static BattleEnding Make()</c> as the ending of a mode's battles.</summary>
public sealed class EndingAttribute(GAME_TYPE mode) : RegisteredAttribute
{
    public GAME_TYPE Mode { get; } = mode;
}
