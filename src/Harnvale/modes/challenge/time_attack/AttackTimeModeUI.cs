/*
 * Adds time attack's clocks, wave number, summon charges and developer speed button to the HUD's
 * mode column. Install builds them, and the level then pushes its values in through the setters.
 * The charges are counted here in _totalSummon, and RefreshSummonUI has to follow each change to
 * it.
 */
namespace Harnvale;

/// <summary>What time attack adds to the HUD: the time to hold out, the wave and its countdown, and the item charges.</summary>
public sealed class AttackTimeModeUI : Singleton<AttackTimeModeUI>
{
    private const float DeveloperSpeed = 4;

    private readonly ClockUI clockUI = new();
    private readonly ClockUI waveClockUI = new();
    private readonly Label txtWave = Kit.Text("", 26).Coloured(Palette.Gold).Named("Wave");
    private readonly Label txtCountSummon = Kit.Text("", 24);
    private readonly Row summonObj = Kit.Pill(Kit.Icon("icons/battle/summon", 36)).Named("Summons").Hidden();
    private readonly RaisedButton btnSpeed = Kit.PriceButton("DeveloperSpeed", null, Tone.Purple).Sized(104, 48);
    private float _speed = 1;
    private int _totalSummon;

    public static void Install(Scene scene)
    {
        var ui = new AttackTimeModeUI();
        ui.btnSpeed.OnClick(ui.BtnSpeed_Click).Active = App.IsDeveloper;
        ui.btnSpeed.Label.Text = "X1";
        Widget[] rail =
        [
            new Row(8, Kit.Term("attack_hold_out", 22), ui.clockUI.Build(92)),
            new Row(8, ui.waveClockUI.Build(56), Kit.Pill(Kit.Icon("icons/battle/wave", 36), Kit.Term("attack_wave"), ui.txtWave)),
            ui.summonObj.Holding(ui.txtCountSummon),
            ui.btnSpeed,
        ];
        scene.Get<Hud>().modeColumn.Holding(rail.Select(widget => widget.Aligned(Align.End)));
        scene.Attach(ui);
    }

    public void SetSurvivalTime(float seconds) => clockUI.SetData(seconds);

    public void ShowTime(bool shown) => clockUI.ShowClockObj(shown);

    public void ShowWaveCountdown(float seconds) => waveClockUI.SetData(seconds);

    public void HideWaveCountdown() => waveClockUI.ResetTime();

    public void SetWave(string? text) => txtWave.Text = text ?? "";

    public void LoadData(int totalSummon)
    {
        // Zero or less means no value of its own, so a rule with summon 0 gets the remote default
        // and not an empty purse.
        _totalSummon = totalSummon > 0 ? totalSummon : RemoteData.totalSummonInShadowTower;
        RefreshSummonUI();
    }

    public void RefreshSummonUI()
    {
        txtCountSummon.Text = _totalSummon.ToString();
        summonObj.Active = _totalSummon > 0;
    }

    public void UseItem()
    {
        // Takes a charge without asking whether one is left. Using the last one, from 1 to 0,
        // hides the row.
        _totalSummon--;
        RefreshSummonUI();
    }

    public void BtnSpeed_Click()
    {
        // The switch goes by _speed and not by Clock.TimeScale, which popups also write: a click
        // gives 4, the next gives 1.
        Clock.TimeScale = _speed = _speed == 1 ? DeveloperSpeed : 1;
        btnSpeed.Label.Text = $"X{_speed}";
    }

    /// <summary>
    /// The developer test is repeated here so that a call with true does not reveal the button to
    /// players.
    /// </summary>
    public void ShowBtnSpeed(bool shown) => btnSpeed.Active = shown && App.IsDeveloper;
}
