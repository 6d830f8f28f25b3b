namespace Harnvale;

/// <summary>What the online, tower and survival battles add to the HUD: a clock, a count of summons left and a speed button.</summary>
public sealed class BattleGameUI : Singleton<BattleGameUI>
{
    private const int CanvasOrder = 1;
    private const int FastSpeed = 2;

    private readonly ClockUI clockUI = new();
    private readonly Label txtCountSummon = Kit.Text("", 24);
    private readonly Widget summonObj;
    private readonly RaisedButton btnSpeed = Kit.PriceButton("Speed", "ui/signs/fast", Tone.Blue).Sized(104, 56).Hidden();
    private int speed = 1;

    private BattleGameUI()
    {
        summonObj = Kit.Pill(Kit.Icon("icons/battle/summon", 36), txtCountSummon).Named("Summons").Hidden();
        btnSpeed.OnClick(BtnSpeed_Click).Label.Text = $"X{speed}";
    }

    public int totalSummon { get; private set; }

    /// <summary>Call it after <see cref="BattleScene.Build"/>.</summary>
    public static BattleGameUI Install(Scene scene)
    {
        var ui = new BattleGameUI();
        var rail = new Column(8, ui.clockUI.Build(), ui.summonObj.Aligned(Align.Centre), ui.btnSpeed, BtnSpeed.Build());
        scene.Add(new Canvas(CanvasOrder, rail.Pinned(Anchor.TopRight, new Edges(0, 130, 14, 0))).Named(nameof(BattleGameUI)).With(ui));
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

    public void BtnSpeed_Click()
    {
        Clock.TimeScale = speed = speed == 1 ? FastSpeed : 1;
        btnSpeed.Label.Text = $"X{speed}";
    }

    private void ShowSummons(int count)
    {
        totalSummon = count;
        txtCountSummon.Text = count.ToString();
        summonObj.Active = count > 0;
    }
}
