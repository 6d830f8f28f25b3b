using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// One mode's rules for its battles, from their opening to their end: what stands on the field and how the battle opens;
/// and at its end what a win, a loss, leaving and beginning again cost and pay, which ways out the pause menu offers and
/// what it warns of, which rewards, screens and panels follow, in which scene the battle is fought again, whether an ad
/// break may come and what the backend is told. <see cref="Game"/> asks the battle's rules for each of these and keeps only
/// what all modes share. Each mode's rules live in one file beside the mode's other code and register themselves with
/// <see cref="RulesAttribute"/>; one object serves one battle, so it may remember things.
/// </summary>
public abstract class BattleRules
{
    /// <summary>The id of this battle's note in the saved progress, while it has one.</summary>
    private string? noted;

    /// <summary>A battle is noted once at most: a note cleared stays cleared.</summary>
    private bool wasNoted;

    /// <summary>The game type that the battle is fought and counted as; a variant of a mode fights as the mode it varies.</summary>
    public abstract GAME_TYPE Mode { get; }

    /// <summary>The mode under which these rules are registered, and under which a battle left unfinished is noted.</summary>
    public GAME_TYPE Key { get; private set; } = GAME_TYPE.NONE;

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

    /// <summary>What the win and the defeat screen show in the place of their crest.</summary>
    public virtual ResultPanel Panel => ResultPanel.Crest;

    /// <summary>Whether the defeat screen offers the cards in the place of the shop.</summary>
    public virtual bool DefeatOffersCards => false;

    /// <summary>The ways out that the pause menu offers.</summary>
    public virtual PauseExits Exits => PauseExits.RestartOrLeave;

    /// <summary>Whether the win screen offers to fight the battle again.</summary>
    public virtual bool RestartsAfterAWin => true;

    /// <summary>The scene in which the battle is fought again; none where it cannot be.</summary>
    public virtual string? RestartScene => null;

    /// <summary>Whether beginning again leads anywhere: where it does not, the battle goes on as if it had not been asked.</summary>
    public virtual bool CanRestart => RestartScene != null;

    /// <summary>Whether only the player's side cheers once the battle is won, and the enemy's winners never do.</summary>
    public virtual bool OnlyThePlayerCheers => false;

    /// <summary>Whether the battle can be saved and left now, to be fought again from its start.</summary>
    public virtual bool CanSaveAndQuit => false;

    /// <summary>Whether the losing player's statue falls; some modes keep theirs standing.</summary>
    public virtual bool StatueFallsOnLoss => true;

    /// <summary>Whether the player's side fields its hero, once the player has one.</summary>
    public virtual bool HasHero => true;

    /// <summary>Whether the computer's side fields a hero of its own beside the player's.</summary>
    public virtual bool EnemyHasHero => false;

    /// <summary>The modes that have rules of their own.</summary>
    public static IEnumerable<GAME_TYPE> Registered => Registry.Find<RulesAttribute, Func<BattleRules>>().Select(entry => entry.Mark.Mode);

    /// <summary>
    /// The rules of a mode. A mode played without any is a fault of ours: its battle goes on, with no way out but the
    /// pause menu's and nothing booked at its end.
    /// </summary>
    public static BattleRules Of(GAME_TYPE mode)
    {
        if (mode == GAME_TYPE.NONE)
            return new NoRules();
        if (Registry.Find<RulesAttribute, Func<BattleRules>>().FirstOrDefault(entry => entry.Mark.Mode == mode).Method is { } make)
        {
            var rules = make();
            rules.Key = mode;
            return rules;
        }
        Log.Fault($"The {mode} mode has no rules for its battles: give it a subclass of BattleRules with [Rules({mode})].");
        return new NoRules();
    }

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

    /// <summary>The win screen's Continue.</summary>
    public virtual void Continue(Game game) => game.ShowUnlockOrQuit();

    /// <summary>Begins the battle again. A battle left undecided has been charged already, and a decided one settled.</summary>
    public virtual void Restart(Game game)
    {
        if (RestartScene is { } scene)
            Scenes.Load(scene);
    }

    /// <summary>Saves the battle and leaves it, where <see cref="CanSaveAndQuit"/>.</summary>
    public virtual void SaveAndQuit(Game game) { }

    /// <summary>
    /// What the pause menu warns of before the battle is left, or none where leaving costs nothing: a won battle has been
    /// paid, or is paid as it is left.
    /// </summary>
    public virtual string? LeaveWarning(Game game) =>
        game.HasPlayerWon ? null : RisksStreak(game) ? "hud_quit_streak_warning" : "hud_quit_warning";

    /// <summary>What the pause menu warns of before the battle is begun again, or none where that costs nothing.</summary>
    public virtual string? RestartWarning(Game game) => RisksStreak(game) ? "hud_restart_streak_warning" : null;

    /// <summary>What the pause menu warns of before the battle is given up, where it offers that.</summary>
    public virtual string? GiveUpWarning(Game game) => game.HasPlayerWon ? null : "hud_forfeit_warning";

    /// <summary>Once the battle is decided the streak has had its due, and a streak at nothing cannot drop.</summary>
    private bool RisksStreak(Game game) => game.winningTeam == null && IsStreakMode && Streak.Current > 0;

    /// <summary>Notes the battle in the saved progress, so that a game ended by force in it is charged at its next start.</summary>
    protected void NoteBattle()
    {
        if (wasNoted)
            return;
        wasNoted = true;
        noted = UnfinishedBattle.Write(Key);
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

    /// <summary>The rules of a battle without a level, or of a mode that has none (a fault).</summary>
    private sealed class NoRules : BattleRules
    {
        public override GAME_TYPE Mode => GAME_TYPE.NONE;

        public override string? PlayedEvent => null;

        public override void DelayedWin(Game game) { }

        public override void DelayedLose(Game game) { }

        public override void Quit(Game game) { }

        // Without a level the scene that is open is begun again.
        public override bool CanRestart => true;

        public override void Restart(Game game) => Scenes.Load(Scenes.Current);
    }
}

/// <summary>A reward that a win has granted, with the card that it drew.</summary>
public sealed record GrantedReward(RewardData Reward, BattleCardData? Card);

/// <summary>Marks <c>static BattleRules Make()</c> as the rules of a mode's battles.</summary>
public sealed class RulesAttribute(GAME_TYPE mode) : RegisteredAttribute
{
    public GAME_TYPE Mode { get; } = mode;
}

/// <summary>What the win and the defeat screen show above their figures.</summary>
public enum ResultPanel
{
    /// <summary>The crest of victory or defeat.</summary>
    Crest,

    /// <summary>The two online players, and how the duel ended for each.</summary>
    Duel,

    /// <summary>The player, with the floor of the tower reached, on the defeat screen.</summary>
    Floor,
}

/// <summary>The ways out of a battle that its pause menu offers, besides going on.</summary>
public enum PauseExits
{
    /// <summary>Beginning again and leaving.</summary>
    RestartOrLeave,

    /// <summary>Only giving up.</summary>
    GiveUp,

    /// <summary>Saving and leaving, while that is allowed, and giving up.</summary>
    SaveOrGiveUp,
}
