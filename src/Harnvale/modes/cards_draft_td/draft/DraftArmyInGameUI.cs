/*
 * Runs the opening of a draft battle and then shows how the armies compare. Build attaches the
 * display to the scene and hangs its widgets in the Hud. StartCountdown plays the numbers, and
 * EndCountdown starts the tracking and calls the caller back. From then on OnFrame counts living
 * units at intervals and sets a target for each bar, while the bars glide towards it on every
 * frame, until StopTracking.
 */
namespace Harnvale;

/// <summary>The countdown of a draft battle, and the two bars that show which side has more units left.</summary>
public sealed class DraftArmyInGameUI : Singleton<DraftArmyInGameUI>
{
    private const float FightShownFor = 0.8f;
    private const float PopSeconds = 0.4f;
    private const float FadeSeconds = 0.3f;

    /// <summary>Seconds from one count of the armies to the next.</summary>
    public float updateInterval = 0.2f;

    /// <summary>How fast the bars follow the counts.</summary>
    public float smoothSpeed = 5;

    // The count rises where the achievement toast would hang, so the toast waits for it as it does for the scroll before.
    private readonly Label txtStart = Kit.Text("", 120).Named("Countdown").Coloured(Palette.Gold).At(0, 60).Hidden().With(new KeepsToastAway());
    private readonly Label txtStreak = Kit.Text("", 36).Coloured(Palette.Gold);
    private readonly Strength you = new("draft_you", Palette.Player, "icons/battle/population");
    private readonly Strength enemy = new("draft_enemy", Palette.Enemy, "icons/battle/population-foe");
    private readonly Widget board;
    /// <summary>
    /// Seconds left until the next count.
    /// </summary>
    private float timer;
    private bool isActive;
    private Action? onCountdownComplete;

    private DraftArmyInGameUI()
    {
        var number = new Column(0, Kit.Term("draft_battle", 18).Muted(), txtStreak).Wide(84).Packed(Align.Centre);
        board = new Row(12, number, new Column(6, you.Row, enemy.Row).Grown().Packed(Align.Centre))
            .Named("Strength").Backed("ui/kit/panel").Sized(560, 114).Padded(new Edges(16, 12, 24, 15)).Blocking().Hidden();
    }

    public static int CountAliveUnits(Team team)
    {
        var count = 0;
        foreach (var unit in team.units)
        {
            // Statues are left out, so a side with nothing but a statue counts 0.
            if (unit.Exists() && unit.health > 0 && unit.type != Unit.Type.STATUE)
                count++;
        }
        return count;
    }

    public void StartCountdown(Action onComplete, int streak)
    {
        // Shows the number of the battle now being fought: a streak of 0 reads 1.
        txtStreak.Text = $"{streak + 1}";
        onCountdownComplete = onComplete;
        board.Active = txtStart.Active = true;
        var countdown = new Sequence();
        // Each number holds for 1 second and the last word for 0.8, so the battle opens after 3.8
        // seconds. Unscaled keeps this pace whatever the game speed.
        foreach (var number in (string[])["3", "2", "1"])
            countdown.Then(() => AnimateCountdownText(number)).ThenWait(1);
        countdown.Then(() => AnimateCountdownText(Terms.Get("FIGHT"))).ThenWait(FightShownFor).Then(EndCountdown).Unscaled().OwnedBy(this);
    }

    public void AnimateCountdownText(string text)
    {
        txtStart.Text = text;
        // Starts at double size and shrinks; OutBack carries it a little below 1 before it
        // settles.
        txtStart.Scaled(2).ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Unscaled();
    }

    public void StartTracking()
    {
        // At 0 the first frame counts at once rather than after a whole interval.
        timer = 0;
        isActive = board.Active = true;
        you.Level();
        enemy.Level();
    }

    /// <summary>
    /// The board stays in sight with its last numbers.
    /// </summary>
    public void StopTracking() => isActive = false;

    public void UpdateCounts()
    {
        // Until the game is ready the bars keep their present targets.
        if (Game.instance is not { IsReady: true } game)
            return;
        var (ours, theirs) = (CountAliveUnits(game.friendlyTeam), CountAliveUnits(game.enemyTeam));
        // Both sides are measured against the same total: 30 against 20 gives 60% and 40%.
        you.Aim(ours, ours + theirs);
        enemy.Aim(theirs, ours + theirs);
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        timer -= Clock.Delta;
        if (timer <= 0)
        {
            timer = updateInterval;
            UpdateCounts();
        }
        // Each frame closes a part of the gap that is left, so a bar moves fast at first and slows
        // as it nears its target. At 60 frames a second and a speed of 5 that part is about a
        // twelfth.
        you.Follow(Clock.Delta * smoothSpeed);
        enemy.Follow(Clock.Delta * smoothSpeed);
    }

    [Scene(SCENE_NAME.DraftArmy)]
    private static void Build(Scene scene)
    {
        // Must come first, since the Hud fetched next belongs to the battle scene.
        BattleScene.Build(scene);
        var hud = scene.Get<Hud>();
        var display = scene.Attach(new DraftArmyInGameUI());
        hud.counters.Active = false;
        hud.topBar.Add(display.board).SiblingIndex = 0;
        hud.Add(display.txtStart);
        hud.startOfGameScroll.enemyGroup = DraftArmyUnitGroup.OfEnemy();
        hud.startOfGameScroll.unitSkinData = DraftArmyUnitCell.Wardrobe;
    }

    private void EndCountdown()
    {
        // The alpha goes back to 1 once the text is hidden, because StartCountdown only makes it
        // active and would otherwise show it fully faded. Tracking and the callback do not wait
        // for the fade.
        txtStart.FadeTo(0, FadeSeconds).Unscaled().OnComplete(() => (txtStart.Active, txtStart.Alpha) = (false, 1));
        StartTracking();
        onCountdownComplete?.Invoke();
    }

    /// <summary>One side's bar, with its share of all units and its head count.</summary>
    private sealed class Strength
    {
        private const float Even = 0.5f;

        private readonly Bar bar;
        private readonly Label txtCount = Kit.Text("", 22).Wide(34);
        private float targetRatio;

        public Strength(string term, Color color, Picture heads)
        {
            bar = new Bar(color, 32) { Fill = Even };
            Row = new Row(8, Kit.Term(term, 20).Left().Wide(68), bar.Grown(), Kit.Icon(heads, 30), txtCount);
        }

        public Row Row { get; }

        /// <summary>
        /// Sets the target as well as the fill, or Follow would pull the bar towards an earlier
        /// ratio.
        /// </summary>
        public void Level() => bar.Fill = targetRatio = Even;

        public void Aim(int count, int total)
        {
            // With no units on either side the share is 0, which avoids 0 / 0. The texts change at
            // once, while the bar only gets a new target.
            targetRatio = total == 0 ? 0 : count / (float)total;
            bar.Label.Text = $"{Maths.Round(targetRatio * 100)}%";
            txtCount.Text = count.ToString();
        }

        public void Follow(float fraction) => bar.Fill = Maths.Lerp(bar.Fill, targetRatio, fraction);
    }
}
