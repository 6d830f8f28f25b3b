/*
 * Shares one instance between the tile on the home screen and the calendar popup. BuildTile
 * creates it and attaches it to the tile; BuildCalendar finds it in the scene, lays out the popup
 * and hands it to a new DailyRewardGM, so the tile has to be there first. The manager pushes its
 * state in through ShowBtnClaim, SetData and ShowCountDown, and clicks go back to it through the
 * static Claim.
 */
namespace Harnvale;

/// <summary>The home screen's gift tile, and the calendar that it opens.</summary>
public sealed class DailyRewardUI : Behaviour
{
    private const int CanvasOrder = 20;
    private const int Columns = 5;
    private const float PopTime = 0.1f;

    private readonly Widget shade = Kit.Shade().Hidden();
    private readonly Widget popupDailyReward = new Widget("DailyReward").Filled().Scaled(0);
    private readonly RaisedButton btnClaim = Kit.Button("Claim", Tone.Green).Named("btnClaimGift").Wide(220);
    private readonly RaisedButton btnClaimX2 = Kit.Button("gift_double", Tone.Blue, icon: "ui/signs/video").Named("btnClaimX2").Wide(240);
    private readonly Grid transItem = new(Columns, 12);
    private readonly List<DailyRewardItem> listRewardItems = [];
    private readonly Label txtCountDown = Kit.Text("", 28).Coloured(Palette.Gold).Wide(170);
    private readonly Label txtCountDown2 = Kit.Text("", 16).Coloured(Palette.Gold);
    private readonly Row objCountDown = new(12, Kit.Sign("clock"), Kit.Term("gift_next", 22).Muted());
    private readonly Widget effDailyReward = Kit.Rays(150);
    private readonly Widget checkDot = Kit.Dot();

    /// <summary>
    /// The last state the manager gave, kept so that opening the popup can set the buttons again
    /// without a new check.
    /// </summary>
    private bool isClaimWaiting;

    public void ShowBtnClaim(bool isShow)
    {
        isClaimWaiting = btnClaim.Active = effDailyReward.Active = checkDot.Active = isShow;
        btnClaimX2.Active = isShow && AdsManager.IsVideoOnOffer;
        // The countdown takes the place of the claim buttons. The parent is the plate that
        // BuildTile puts around the label, so the tile must be built before this runs.
        objCountDown.Active = txtCountDown2.Parent!.Active = !isShow;
    }

    public void SetData(List<DailyRewardData> days)
    {
        // Rows are added only while there are too few, so later calls fill the same ones again.
        while (listRewardItems.Count < days.Count)
            listRewardItems.Add(transItem.Add(new DailyRewardItem().OnClick(BtnClaim_Click)));
        foreach (var (row, day) in listRewardItems.Zip(days))
            row.SetData(day);
    }

    public void ShowCountDown(string text) => txtCountDown.Text = txtCountDown2.Text = text;

    public void BtnDailyReward_Click()
    {
        AdsManager.instance?.HideBanner();
        // A video may have loaded since the day was checked.
        ShowBtnClaim(isClaimWaiting);
        shade.Active = true;
        // A closing tween still under way would go on shrinking the popup and then hide the shade,
        // so it is stopped first.
        popupDailyReward.KillTweens();
        popupDailyReward.ScaleTo(1, PopTime);
    }

    public void BtnClose_Click()
    {
        popupDailyReward.KillTweens();
        // The shade holds the popup, so hiding it any sooner would cut the shrinking short.
        popupDailyReward.ScaleTo(0, PopTime).OnComplete(() => shade.Active = false);
        HomeUI.instance?.LoadUI();
    }

    private static void BtnClaim_Click() => Claim(isX2: false);

    private static void BtnClaimX2_Click() => AdsManager.instance?.ShowRewardedAd(ClaimX2, LogRewarded.DaiLyReward);

    /// <summary>
    /// A video that was not completed claims nothing, and the gift goes on waiting.
    /// </summary>
    private static void ClaimX2(bool isComplete)
    {
        if (isComplete)
            Claim(isX2: true);
    }

    private static void Claim(bool isX2)
    {
        DailyRewardGM.instance?.Claim(isX2);
        HomeUI.instance?.LoadUI();
    }

    [HomeWidget(HomeSpot.LeftRail, Order = 1)]
    private static Widget BuildTile()
    {
        var ui = new DailyRewardUI();
        var tile = HomeUI.Tile("btnDailyReward", "daily_reward", ui.BtnDailyReward_Click);
        tile.Face.Holding(ui.checkDot, ui.effDailyReward);
        // Moved to the front of the child order, so that the rays lie behind the tile's other
        // content.
        ui.effDailyReward.SiblingIndex = 0;
        return tile.Holding(HomeUI.TimePlate(ui.txtCountDown2)).With(ui);
    }

    [Scene(StringConfig.Scene_MainMenu)]
    private static void BuildCalendar(Scene scene)
    {
        var ui = scene.Get<DailyRewardUI>()!;
        var footer = new Row(16,
            ui.btnClaim.OnClick(BtnClaim_Click), ui.btnClaimX2.OnClick(BtnClaimX2_Click), ui.objCountDown.Holding(ui.txtCountDown));
        var dialog = Kit.Dialog(Kit.Term("gift_title", 34), Kit.CloseButton(ui.BtnClose_Click),
            Kit.Term("gift_hint", 19).Muted(), ui.transItem, footer.Packed(Align.Centre).Tall(70));
        ui.shade.Add(ui.popupDailyReward.Holding(dialog.Wide(840), GemsDisplay.Counter().Pinned(Anchor.TopRight, 14)));
        scene.Add(new Canvas(CanvasOrder, ui.shade).With(new DailyRewardGM(ui)));
    }
}
