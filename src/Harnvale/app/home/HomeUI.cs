namespace Harnvale;

/// <summary>The home screen: the counters, the marks on whatever can be collected, and the ways to every feature.</summary>
public sealed partial class HomeUI : Singleton<HomeUI>
{
    private List<AdsPassData> _listAdsPassDatas = [];
    private bool _isUnlockHero;

    /// <summary>Reads everything that can change while the screen is open from its store again.</summary>
    public void LoadUI()
    {
        txtGem.Text = ShopData.gems.ToString();
        txtHiddenBox.Text = HiddenBoxConfig.Key.ToString();
        _effHiddenBoxObj.Active = txtHiddenBox.Parent!.Active = HiddenBoxConfig.Key > 0;
        CheckHasFreeReward();
        CheckDailyMission();
        CheckAdsPass();
        CheckWheel();
        CheckBtRateInHome();
        CheckMail();
    }

    public void CheckHasFreeReward() => btnFreeReward.Active = FreeRewardConfig.CheckFree() && AdsManager.IsVideoOnOffer;

    public void CheckDailyMission() => checkDailyMission.Active = DailyMissionGM.instance?.IsHasClaimMission() == true;

    public void CheckAdsPass()
    {
        btnFreeAdsPass.Active = RemoteData.AdsPass_Enable;
        checkAdsPass.Active = AdsPassUltils.IsHasFreeReward(_listAdsPassDatas);
    }

    public void CheckWheel()
    {
        PickerWheelGM.GiveInterruptedPrize();
        dotWheel.Active = PickerWheelGM.IsEnergy();
        timeWheel.Node.Active = !dotWheel.Active;
        if (!dotWheel.Active)
            timeWheel.LoadTime(PickerWheelGM.AwaitFreeSpin(), OnFreeWheel);
    }

    /// <summary>The countdown has ended; the check grants the spin if it is still due.</summary>
    public void OnFreeWheel() => CheckWheel();

    public void CheckBtRateInHome() => btnRateInHome.Active = !Prefs.GetBool(RateV2.RatedKey);

    public void CheckMail() => btnAlert.Active = new FetchMailData(RemoteData.mails).IsUpdateAvailable;

    protected override void OnStart()
    {
        WireButtons();
        _listAdsPassDatas = AdsPassList.FromRemote();
        LoadUI();
        InternetChecker.CheckConnection();
        _tutPlay.Active = OnBoardingUtils.IsHasTut();
        _isUnlockHero = SupportFunc.IsUnlockHero();
        _lockHeroObj.Active = _lockSkillObj.Active = !_isUnlockHero;
        _lockSandBoxObj.Active = !SupportFunc.IsShowPvpMode();
    }
}
