namespace Harnvale;

/// <summary>The timed offer's place on the home screen: once a run, for a player who has fought a battle.</summary>
public static class HomeOffer
{
    private static bool wasMade;

    [HomeWidget(HomeSpot.SkyCorner)]
    private static Widget Build()
    {
        var offer = AdsRewardItemWithTime.Build(Content.Load<AdsRewardTimeData>("timed_offer"));
        offer.Active = !wasMade && !InitController.IsFirstPlay && AdsManager.IsVideoOnOffer;
        wasMade |= offer.Active;
        return offer;
    }
}
