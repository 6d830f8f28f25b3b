/*
 * Fills the defeat dialog from the rules of the battle just lost. The constructor builds every
 * part once, OnEnable picks the profile panel and the tip and notes whether cards are offered, and
 * LoadUI turns that note into buttons. ShowStreakMode, SetTime and SetStreak are for the caller,
 * who chooses between the time and the streak; the time shows by default.
 */
namespace Harnvale;

/// <summary>The defeat screen: a tip, and the time survived or the streak that falls.</summary>
public sealed class DefeatMenu : ResultScreen
{
    private const int Tips = 5;
    private const float PauseBeforeFall = 0.6f;
    private const float FallStep = 0.15f;
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.1f;

    public readonly Label description = Kit.Text("", 20).Prose(Palette.Ink).Left();
    public readonly Label txtTime = Kit.Text("", 24);
    public readonly Label txtStreak = Kit.Text("", 28);
    public readonly Label txtStreakDelta = Kit.Text("", 22).Coloured(Palette.Loss);

    public readonly RaisedButton btnCard =
        Small("Cards", "hud_cards", "icons/currency/CARD", _ => BattleCardHelper.OpenMergeCard()).Hidden();

    private readonly Image dotCard = Kit.Dot().Hidden();
    private readonly Widget _timeObj;
    private readonly Widget _streakObj;
    private bool isBattleCard;

    private DefeatMenu()
    {
        _timeObj = Tally("ui/signs/clock", txtTime);
        _streakObj = Tally("icons/battle/flame", Kit.Term("hud_streak"), txtStreak, txtStreakDelta).Hidden();
        btnCard.Face.Add(dotCard);
        btnRestart.Tone = Tone.Green;
        var dialog = Kit.Dialog(Kit.Term("hud_defeat", 34), null,
            uiProfile.Holding(new Image("battle/results/defeat")), _timeObj, _streakObj,
            Kit.Parchment(Kit.Icon("icons/home/guide", 52), description.Grown()),
            _internetNote, new Row(10, btnHome, btnRestart, btnShop, btnCard));
        Assemble(dialog.Wide(DialogWidth).At(0, 12));
        Node.Attach(new KeepsToastAway());
    }

    public static DefeatMenu Build() => new();

    /// <summary>
    /// Reads isBattleCard, so it must come after OnEnable has set it. The card and shop buttons
    /// take turns in the same row, and the dot shows only when there are cards to merge.
    /// </summary>
    public void LoadUI()
    {
        btnCard.Active = isBattleCard;
        btnShop.Active = !isBattleCard;
        dotCard.Active = isBattleCard && BattleCardHelper.CanMergeCard();
    }

    public void ShowStreakMode(bool isStreakMode) => (_streakObj.Active, _timeObj.Active) = (isStreakMode, !isStreakMode);

    public void SetTime(string time) => txtTime.Text = time;

    public void SetStreak(int from, int to)
    {
        txtStreak.Text = from.ToString();
        // The format writes the sign out: 7 to 4 gives -3, and 4 to 5 gives +1. A zero would read
        // +0, so the label is hidden when nothing changes.
        txtStreakDelta.Text = (to - from).ToString("+0;-0");
        txtStreakDelta.Active = to != from;
        // Only a fall is counted down; otherwise the old figure stays, with the change beside it.
        if (to < from)
            Run(CountDown(from, to));
    }

    protected override void OnStart() => LoadUI();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set ahead of the check below, so that time runs even when there is no level or game to
        // read rules from.
        Clock.TimeScale = 1;
        if (Level.instance == null || Game.instance is not { Rules: var rules })
            return;
        // Showing the profile panel empties uiProfile and so removes the defeat picture; with any
        // other kind of panel the picture stays.
        if (rules.Panel == ResultPanel.Floor)
            ShowProfilePanel().ShowData();
        else if (rules.Panel == ResultPanel.Duel)
            ShowProfilePanel().EndGame(victory: false);
        description.Term = $"tip_{Dice.Range(1, Tips + 1)}";
        if (description.Text == "")
            description.Term = "Defeated.";
        isBattleCard = rules.DefeatOffersCards;
    }

    private IEnumerable<Wait> CountDown(int shown, int to)
    {
        yield return Wait.Seconds(PauseBeforeFall);
        // From 7 to 4 this shows 6, 5 and 4, one step apart, after the first pause. The number is
        // lowered before it is written, so the last one shown is the target itself.
        while (shown > to)
        {
            yield return Wait.Seconds(FallStep);
            txtStreak.Text = (--shown).ToString();
            // Ends a pulse that is still running, so that two do not pull at the scale together.
            txtStreak.KillTweens();
            txtStreak.Scaled(PulseScale).ScaleTo(1, PulseTime).Eased(Ease.OutQuad);
        }
    }
}
