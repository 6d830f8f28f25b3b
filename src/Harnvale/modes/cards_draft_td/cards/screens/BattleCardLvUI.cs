/*
 * Shows the wave counter and two clocks, and times the wait for the next pick.
 * StartCardSelectionCountdown stores a callback, and OnFrame counts down, pulses the card icon as
 * the rounded second changes and calls back at the end. The enemy clock is a display without a
 * callback here: the level times the wave itself. CancelAllCountdowns resets both clocks and drops
 * the pending callback.
 */
namespace Harnvale;

/// <summary>A run's share of the HUD: the wave counter, and the clocks to the next pick and to the next wave.</summary>
public sealed class BattleCardLvUI : Singleton<BattleCardLvUI>
{
    /// <summary>The countdown runs this far past zero, so that its last pulse is seen.</summary>
    private const float Overrun = 0.3f;

    private const float ClockSize = 64;
    private const float PulseScale = 1.5f;
    private const float PulseTime = 0.5f;
    private const float PulseFadeTime = 0.2f;

    private readonly Label waveText = Kit.Text("", 26).Named("Wave");
    private readonly ClockUI clockCardCountdown = new();
    private readonly ClockUI clockEnemySpawn = new();
    /// <summary>
    /// A second copy of the card icon, laid over the still one in Build; this copy grows and fades
    /// with the pulse.
    /// </summary>
    private readonly Image countdownCardEff = Kit.Icon("icons/currency/CARD", 44);
    private bool _isCardCountdown;
    private float _cardCountdownTime;
    /// <summary>
    /// Seconds are never below 0, so -1 makes the first frame of a countdown pulse.
    /// </summary>
    private int _lastCardSecond = -1;
    private Action? _onCardCountdownComplete;

    public static Widget Build()
    {
        var hud = new BattleCardLvUI();
        var wave = Kit.Pill(Kit.Icon("icons/battle/wave", 36), Kit.Term("cards_wave"), hud.waveText).Aligned(Align.End);
        var pulsingCard = new Widget().Holding(Kit.Icon("icons/currency/CARD", 44), hud.countdownCardEff);
        return new Column(8, wave,
            Captioned(hud.clockCardCountdown, pulsingCard, "cards_next_card"),
            Captioned(hud.clockEnemySpawn, Kit.Icon("icons/battle/skull"), "cards_next_wave")).With(hud);
    }

    public void SetWave(int current, int total) => waveText.Text = $"{current}/{total}";

    /// <summary>
    /// Starting again replaces a running countdown, and the callback of the earlier one is not
    /// called.
    /// </summary>
    public void StartCardSelectionCountdown(float duration, Action? onComplete)
    {
        (_onCardCountdownComplete, _isCardCountdown, _cardCountdownTime, _lastCardSecond) = (onComplete, true, duration, -1);
        clockCardCountdown.SetData(duration);
    }

    /// <summary>
    /// Drops the callback without calling it, so a cancelled countdown does not lead to a pick.
    /// </summary>
    public void StopCardSelectionCountdown()
    {
        (_onCardCountdownComplete, _isCardCountdown) = (null, false);
        clockCardCountdown.ResetTime();
        countdownCardEff.KillTweens();
    }

    public void StartNextWaveCountdown(float duration) => clockEnemySpawn.SetData(duration);

    public void StopNextWaveCountdown() => clockEnemySpawn.ResetTime();

    public void CancelAllCountdowns()
    {
        StopCardSelectionCountdown();
        StopNextWaveCountdown();
    }

    /// <summary>Told of each card that the player picks. The HUD keeps no list of them.</summary>
    public void AddActiveCard(BattleCardData card) { }

    protected override void OnFrame()
    {
        if (!_isCardCountdown)
            return;
        _cardCountdownTime -= Clock.Delta;
        PlayRippleEffectOnSecondChange();
        // A countdown of 10 seconds thus calls back after about 10.3.
        if (_cardCountdownTime > -Overrun)
            return;
        // Copied and cleared before the call, so that a callback which starts a new countdown does
        // not have it wiped on return.
        var onComplete = _onCardCountdownComplete;
        (_onCardCountdownComplete, _isCardCountdown) = (null, false);
        onComplete?.Invoke();
    }

    // The caption comes and goes with the clock's face.
    private static Widget Captioned(ClockUI clock, Widget icon, string term)
    {
        var holder = clock.Build(ClockSize).Aligned(Align.End);
        // Added to the clock's own node, so the caption needs no code to show or hide it.
        clock.objClock.Add(new Row(6, icon, Kit.Term(term, 20)).Wide(220).Packed(Align.End)
            .Floating(Anchor.Right, new Edges(0, 0, ClockSize + 8, 0)));
        return holder;
    }

    private void PlayRippleEffectOnSecondChange()
    {
        // Rounds to the nearest second, so 9.4 counts as 9. A long frame could reach -0.6, which
        // rounds to -1; the floor of 0 prevents an extra pulse.
        var second = Math.Max((int)MathF.Round(_cardCountdownTime), 0);
        if (second == _lastCardSecond)
            return;
        _lastCardSecond = second;
        SoundManager2.instance?.Play(SoundKey.Countdown);
        // The last pulse may still be running or have left the icon large and clear, so it is
        // stopped and reset first.
        countdownCardEff.KillTweens();
        (countdownCardEff.Scale, countdownCardEff.Alpha) = (1, 1);
        countdownCardEff.ScaleTo(PulseScale, PulseTime).Eased(Ease.OutQuad);
        // Waits 0.5 - 0.2 = 0.3 seconds, so that the fade ends together with the growth.
        countdownCardEff.FadeTo(0, PulseFadeTime).Delayed(PulseTime - PulseFadeTime).Eased(Ease.OutQuad);
    }
}
