namespace Harnvale;

/// <summary>A rewarded, interstitial or app-open ad: one card over the whole game, good for one showing.</summary>
public sealed class FullScreenAd(AdFormat format, string unitId) : HouseAd(format, unitId)
{
    private static bool isAnyShowing;

    public Action? Displayed { get; init; }
    public Action<ServiceError>? DisplayFailed { get; init; }
    public Action? Clicked { get; init; }
    public Action? Rewarded { get; init; }
    public Action? Closed { get; init; }

    /// <param name="promisesReward">Whether a rewarded card may speak of a reward: false where the game pays nothing for it.</param>
    public void Show(bool promisesReward = true)
    {
        if ((isAnyShowing ? ServiceError.Busy : IsReady ? null : ServiceError.NoFill) is { } error)
        {
            Report(() => DisplayFailed?.Invoke(error));
            return;
        }
        IsReady = false;
        isAnyShowing = true;
        var card = HouseAds.DrawCard();
        Report(Displayed);
        ReportSeen(card);
        AdCardScreen.Open(card, Format == AdFormat.Rewarded, promisesReward, () => Report(Clicked), Finish);
    }

    private void Finish(bool watchedToTheEnd)
    {
        isAnyShowing = false;
        if (watchedToTheEnd)
            Report(Rewarded);
        Report(Closed);
    }
}
