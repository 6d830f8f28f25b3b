namespace Harnvale;

public enum AdFormat { Rewarded, Interstitial, Banner, AppOpen }

/// <summary>The game's own ad network. Its ads are cards of tips and lore, it earns nothing, and it talks to nobody.</summary>
public static class HouseAds
{
    private const string NextCardKey = "house_ads_next_card";

    // A failure is slow to arrive, because a rewarded video is asked for again at once.
    private const float AnswerSeconds = 0.2f;
    private const float FailureSeconds = 1;

    private static int impressions;

    public static List<AdCard> Cards => field ??= Content.Load<List<AdCard>>("ad_cards");

    /// <summary>While set, starts and loads fail with it. Only tests set it.</summary>
    public static ServiceError? Outage { get; set; }

    /// <summary>The cards are on the disk, so only tests ever switch this off.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>With consent the network remembers which cards were seen and marks impressions with the user id.</summary>
    public static bool HasConsent { get; set; }

    public static string UserId { get; set; } = "";

    public static Dictionary<string, object> Privacy { get; } = [];

    /// <summary>A minimised card is not being watched, so its countdown waits.</summary>
    public static bool IsPaused { get; set; }

    private static bool MayRemember => HasConsent && Privacy.GetValueOrDefault("user.nonbehavioral") is false;

    public static void CheckIntegration()
    {
        if (Cards.Count == 0)
            throw new ContentException("ad_cards.json", "there are no cards");
    }

    public static void Start(string appKey, Action started, Action<ServiceError> failed) => Request(appKey, started, failed);

    internal static void Request(string key, Action succeeded, Action<ServiceError> failed)
    {
        var error = key == "" ? ServiceError.NotSetUp : IsReachable ? Outage : ServiceError.Unreachable;
        Tween.Delay(error == null ? AnswerSeconds : FailureSeconds, () => MainThread.Post(error == null ? succeeded : () => failed(error)))
            .Unscaled();
    }

    internal static AdCard DrawCard()
    {
        if (!MayRemember)
            return Cards[Dice.Cosmetic.Next(Cards.Count)];
        var next = Math.Abs(Prefs.GetInt(NextCardKey) % Cards.Count);
        Prefs.SetInt(NextCardKey, next + 1);
        return Cards[next];
    }

    internal static ImpressionData Impression(AdFormat format, string unitId, AdCard card) => new()
    {
        Revenue = 0,
        AdNetwork = "house",
        MediationAdUnitId = unitId,
        InstanceName = $"house_{format}".ToLowerInvariant(),
        InstanceId = $"{(int)format + 1}",
        AdFormat = format.ToString(),
        Precision = "exact",
        AuctionId = $"{(MayRemember ? UserId : "")}#{++impressions}",
        CreativeId = card.name,
    };
}
