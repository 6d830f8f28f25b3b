namespace Harnvale;

/// <summary>What the online, tower and survival battles add to the HUD: a clock, a count of summons left and a speed button.</summary>
public sealed class BattleGameUI : Singleton<BattleGameUI>
{
    private const int FastSpeed = 2;

    private readonly ClockUI clockUI = new();
    private readonly Label clockCaption = Kit.Term("survival_next_wave", 22);
    private readonly Label txtCountSummon = Kit.Text("", 24);
    private readonly Widget summonObj;
    private readonly RaisedButton btnSpeed = Kit.PriceButton("Speed", "ui/signs/fast", Tone.Blue).Sized(104, 56).Hidden();
    private int speed = 1;

    private BattleGameUI()
    {
        summonObj = Kit.Pill(Kit.Icon("icons/battle/summon", 36), txtCountSummon).Named("Summons").Hidden();
        btnSpeed.Clicked += BtnSpeed_Click;
    }

    public int totalSummon { get; private set; }

    /// <summary>Call it after <see cref="BattleScene.Build"/>.</summary>
    public static BattleGameUI Install(Scene scene)
    {
        var ui = new BattleGameUI();
        // Only the waves of a tower floor or a survival battle set the clock.
        var clock = new Row(8, ui.clockCaption, ui.clockUI.Build());
        var rail = new Column(8, clock.Aligned(Align.End), ui.summonObj.Aligned(Align.End), ui.btnSpeed, BtnSpeed.Build());
        scene.Get<Hud>().modeColumn.Add(rail.Aligned(Align.End));
        scene.Attach(ui);
        return ui;
    }

    /// <param name="count">0 or less takes the remote default.</param>
    public void LoadData(int count)
    {
        if (BattleConfig.IsShowSummonInBattle())
            ShowSummons(count > 0 ? count : RemoteData.totalSummonInShadowTower);
    }

    public void UseItem() => ShowSummons(totalSummon - 1);

    public void SetTime(float seconds) => clockUI.SetData(seconds);

    public void ShowBtnSpeed(bool shown)
    {
        if (BattleConfig.IsBattleMode())
            btnSpeed.Active = shown;
    }

    public void BtnSpeed_Click() => Clock.TimeScale = speed == 1 ? FastSpeed : 1;

    // The label follows the clock, since leaving the pause menu also returns to normal speed.
    protected override void OnLateFrame()
    {
        clockCaption.Active = clockUI.objClock.Active;
        if (Clock.TimeScale > 0)
            speed = Clock.TimeScale == FastSpeed ? FastSpeed : 1;
        btnSpeed.Label.Text = speed == 1 ? "X1" : "X2";
    }

    private void ShowSummons(int count)
    {
        totalSummon = count;
        txtCountSummon.Text = count.ToString();
        summonObj.Active = count > 0;
    }
}
