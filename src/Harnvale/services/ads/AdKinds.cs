namespace Harnvale;

/// <summary>Where a rewarded video was asked for; analytics gets the name.</summary>
public enum LogRewarded
{
    NONE,
    ShowTournamentAd,
    GameWinGemBonus,
    GameItemBonus,
    ShopGemBonus,
    LoadTournament,
    ShowForcedAd,
    OfferCard,
    SpinAds,
    FreeReward,
    DaiLyReward,
    ForceShowAds,
    SurvivalItem,
}

/// <summary>The stages in an ad's life; their names end the names of analytics events.</summary>
public enum AD_STATE
{
    request,
    request_failed,
    request_success,
    click,
    show,
    show_ready,
    show_notready,
    show_notready_gift,
    show_failed,
    finish,
    special,
    reload,
    hide,
}
