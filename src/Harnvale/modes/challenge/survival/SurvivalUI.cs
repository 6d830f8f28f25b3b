/*
 * Builds survival's part of the HUD and runs the countdown to a wave. Play and PlayCountdownOnly
 * set the length and start the card through CountDown; OnFrame then takes off a second at a time,
 * hides the card at zero and asks SurvivalGM for its item. The card's Active state doubles as the
 * sign that a countdown is running.
 */
namespace Harnvale;

/// <summary>What survival adds to the HUD: the number of the battle, the unit levels, and the card that counts down to a wave.</summary>
public sealed class SurvivalUI : Behaviour
{
    public const int WarningSeconds = 5;

    private const int RingsFrom = 3;

    private readonly Animator animCountDown = new();
    private readonly Card objTime = new Card("Countdown", Tone.Red).Sized(128, 150).Hidden();
    private readonly Label txtTime = Kit.Text("", 64);
    private readonly Label txtStreak = Kit.Text("", 26).Coloured(Palette.Gold).Named("BattleNumber");
    private int timeCountDown = WarningSeconds;
    private int _countDown;
    private float _timming;
    private bool _isNotificationOnly;

    public static SurvivalUI Install(Scene scene)
    {
        var (ui, hud) = (new SurvivalUI(), scene.Get<Hud>());
        ui.animCountDown["effRing"] = () => ui.objTime.PunchScale(0.25f, 0.4f);
        ui.animCountDown["effRingNone"] = () => ui.objTime.Scaled(0.5f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        ui.objTime.Face.Add(new Column(0, Kit.Term("survival_next_wave", 19), ui.txtTime));
        hud.Add(ui.objTime.With(ui.animCountDown).Pinned(Anchor.Top, new Edges(0, Hud.TopBarBottom + 20, 0, 0)));
        hud.modeColumn.Add(Kit.Pill(Kit.Icon("icons/battle/flame", 34), Kit.Term("survival_battle"), ui.txtStreak).Aligned(Align.End));
        scene.Attach(ui);
        return ui;
    }

    public void SetStreak(int number) => txtStreak.Text = $"{number} ";

    public void ShowTime(int seconds) => txtTime.Text = seconds.ToString();

    /// <summary>
    /// Hiding the card also stops the count, so a countdown hidden early does not reach ShowItem.
    /// </summary>
    public void HideCountdown() => objTime.Active = false;

    public void CountDown()
    {
        (_countDown, _timming, objTime.Active) = (timeCountDown, 0, true);
        ShowTime(_countDown);
        animCountDown.Play("effRingNone");
    }

    public void Play(int seconds)
    {
        timeCountDown = seconds;
        CountDown();
    }

    public void PlayCountdownOnly(int seconds)
    {
        // Holds for one countdown: OnFrame clears it at zero, after it has been read.
        _isNotificationOnly = true;
        Play(seconds);
    }

    protected override void OnStart()
    {
        foreach (var button in Stage.Find<Hud>()!.Node.GetAllBelow<HudUnitButton>())
        {
            // Kinds that the cache lacks get no level label.
            if (!UnitDataCache.instance.IsHasUnit(button.unitType))
                continue;
            var level = Kit.Text("", 16).Coloured(Palette.Gold).Floating(Anchor.Top, -9);
            button.Button.Face.Add(level.With(new txtLevelByUnit(level, button.unitType)));
        }
    }

    protected override void OnFrame()
    {
        // The timer grows only while the card is active, because the first test cuts the second
        // short.
        if (!objTime.Active || (_timming += Clock.Delta) < 1)
            return;
        _timming = 0;
        // Play(5) shows 5 at once, then 4, 3, 2 and 1, with a ring on the last three. The 0 is
        // written and hidden in the same frame.
        ShowTime(--_countDown);
        if (_countDown is > 0 and <= RingsFrom)
            animCountDown.Play("effRing");
        if (_countDown > 0)
            return;
        HideCountdown();
        if (!_isNotificationOnly)
            SurvivalGM.instance?.ShowItem();
        _isNotificationOnly = false;
    }
}
