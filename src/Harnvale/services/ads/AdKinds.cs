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

public static class RewardedPlacements
{
    /// <summary>Whether a video shown there pays anything. The one on coming back to the tournament is only a break.</summary>
    public static bool Pays(string placement) => placement != nameof(LogRewarded.ShowTournamentAd);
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
