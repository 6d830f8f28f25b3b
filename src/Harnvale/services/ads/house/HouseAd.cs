/*
 * Holds the loading state that full-screen ads and banners share: Load asks HouseAds, and the
 * answer sets IsReady or leaves it alone, then calls the matching listener.
 */
namespace Harnvale;

/// <summary>One ad unit of the house network. Whatever it reports arrives through the main-thread queue, in order.</summary>
public abstract class HouseAd(AdFormat format, string unitId)
{
    private bool isLoading;

    public AdFormat Format => format;

    public bool IsReady { get; protected set; }

    public Action? Loaded { get; init; }
    public Action<ServiceError>? LoadFailed { get; init; }
    public Action<ImpressionData>? Seen { get; init; }

    public void Load()
    {
        if (isLoading)
            return;
        isLoading = true;
        HouseAds.Request(unitId, OnLoaded, error =>
        {
            isLoading = false;
            LoadFailed?.Invoke(error);
        });
    }

    protected static void Report(Action? listener) => MainThread.Post(() => listener?.Invoke());

    protected virtual void OnLoaded()
    {
        // Cleared before the listener runs, so Loaded may call Load again at once.
        isLoading = false;
        IsReady = true;
        Loaded?.Invoke();
    }

    /// <summary>
    /// Without a Seen listener the impression is not even built, so its number is not used up.
    /// </summary>
    protected void ReportSeen(AdCard card) => Report(() => Seen?.Invoke(HouseAds.Impression(format, unitId, card)));
}
