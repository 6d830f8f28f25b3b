/*
 * Ties the wheel and its rules to the buttons, counters and countdowns. Build makes the rules and
 * the screen and links them, and OnStart pays a prize left over from an interrupted spin before
 * the first refresh. Both spin buttons lead to Spinning, which stores the drawn piece, takes the
 * spin and locks the buttons; OnSpinEnd refreshes the screen and pays. CheckData also handles the
 * wait for the free spin, while ReloadUI sets the controls from the present state.
 */
namespace Harnvale;

/// <summary>The screen of the prize wheel.</summary>
public sealed class PickerWheelUI(PickerWheelGM rules) : Behaviour
{
    private readonly PickerWheel wheel = new();
    private readonly Counter energy = new("icons/currency/SPIN");
    private readonly RaisedButton uiSpinButton = Kit.PriceButton("btnSpin", "icons/currency/SPIN").Tall(84);
    private readonly RaisedButton uiSpinAdsButton = Kit.Button("wheel_ad_spin", Tone.Blue, icon: "ui/signs/video").Named("btnSpinAds");
    private readonly Widget effSpin = Kit.Rays(860).Hidden();
    private readonly CheckTimeUI timeFreeSpin = new(Kit.Text("", 28).Coloured(Palette.Gold));
    private readonly CheckTimeUI timeSpinAds = new(Kit.Text("", 20));
    private readonly Column objFreeSpin = Kit.Well(Kit.Term("wheel_next_free", 19).Muted());

    private Button btnBack = null!;

    /// <summary>
    /// Asking the rules for energy can itself grant a due free spin. That grant zeroes the waiting
    /// time before it calls ReloadUI, so the nested refresh finds nothing due and the calls end.
    /// </summary>
    public void CheckData()
    {
        ReloadUI();
        objFreeSpin.Active = !rules.IsEnoughtEnergy();
        // The countdown only checks again: whether the spin is due is for the clock to say.
        if (objFreeSpin.Active)
            timeFreeSpin.LoadTime(PickerWheelGM.AwaitFreeSpin(), CheckData);
    }

    public void ReloadUI()
    {
        var hasSpin = rules.IsEnoughtEnergy();
        var hasAdSpin = AdsManager.IsVideoOnOffer && TimeData.IsHasSpinAds;
        energy.Label.Text = PickerWheelData.Energy.ToString();
        effSpin.Active = wheel.IsSpinning;
        btnBack.Interactable = !wheel.IsSpinning;
        uiSpinButton.Label.Text = Terms.Get(wheel.IsSpinning ? "Spinning" : "Spin");
        uiSpinButton.Interactable = hasSpin && !wheel.IsSpinning;
        uiSpinAdsButton.Interactable = hasAdSpin && !wheel.IsSpinning;
        // During a turn the ad button and its countdown stay as they were. Spending the last spin
        // (1 to 0) therefore does not bring up the ad button until OnSpinEnd refreshes again.
        if (wheel.IsSpinning)
            return;
        uiSpinAdsButton.Active = !hasSpin;
        if (!hasSpin && !hasAdSpin)
            timeSpinAds.LoadTime(TimeData.TimeSpinAds, ReloadUI);
        timeSpinAds.lbCountDown.Active = !hasSpin && !TimeData.IsHasSpinAds;
    }

    public void Spin() => Spinning(rules.IsEnoughtEnergy());

    public void SpinAds()
    {
        TimeData.AddTimeSpinAds();
        ReloadUI();
        AdsManager.instance?.ShowRewardedAd(Spinning, LogRewarded.SpinAds);
    }

    public void Spinning(bool earned)
    {
        // An ad can report back after the screen is gone or another spin has begun, so the state
        // is checked here and not just at the button.
        if (!earned || !this.Exists() || wheel.IsSpinning || LoadingScreen.IsLoading)
            return;
        // The index is stored as soon as it is drawn, before the spin is taken, so that
        // GiveInterruptedPrize can pay it if the game closes while the disc turns.
        PickerWheelData.PrizeDue = wheel.Spin(OnSpinEnd).Index;
        // Takes a spin if there is one; after an ad watched at 0 energy it takes nothing.
        rules.Spin();
        ReloadUI();
    }

    public void BtnBack_Click()
    {
        // The spin is paid for and its prize still to come.
        if (!wheel.IsSpinning)
            LoadingScreen.Go(StringConfig.Scene_MainMenu);
    }

    protected override void OnStart()
    {
        PickerWheelGM.GiveInterruptedPrize(wheel.wheelPieces);
        CheckData();
    }

    [Scene("PickerWheel")]
    private static void Build(Scene scene)
    {
        var rules = scene.Attach(new PickerWheelGM());
        var ui = rules.ui = new PickerWheelUI(rules);
        MenuScenery.Install(scene);
        ui.uiSpinButton.Label.FontSize = 34;
        var controls = Kit.Panel(
            Kit.Term("wheel_hint", 21).Prose(),
            ui.uiSpinButton.OnClick(ui.Spin).Wide(330),
            ui.objFreeSpin.Holding(ui.timeFreeSpin.lbCountDown).With(ui.timeFreeSpin),
            ui.uiSpinAdsButton.OnClick(ui.SpinAds).Wide(330),
            ui.timeSpinAds.lbCountDown).Wide(380).With(ui.timeSpinAds);
        var body = new Row(70, new Widget().Holding(ui.effSpin, ui.wheel), controls).Packed(Align.Centre);
        var page = Kit.Page("wheel_title", ui.BtnBack_Click, body, ui.energy);
        // ReloadUI uses this button, so it must be found before the screen starts. First throws if
        // the page has no button on Escape.
        ui.btnBack = page.GetAllBelow<Button>().First(button => button.Hotkey == Key.Escape);
        scene.Add(page.With(ui));
    }

    private void OnSpinEnd(WheelPiece piece)
    {
        Log.Info($"Wheel: index {piece.Index}, label {piece.Label}, amount {piece.Amount}, chance {piece.Chance}");
        CheckData();
        // Cleared before the prize is given, as in GiveInterruptedPrize, so that one spin cannot
        // be paid a second time on the next visit.
        PickerWheelData.PrizeDue = -1;
        PickerWheelGM.GetReward(piece);
        GlobalPopup.EffReceiveItem(piece.Icon, piece.Amount);
    }
}
