namespace Harnvale;

/// <summary>What the ad network says about one ad that was seen. A text that it does not know is empty.</summary>
public sealed record ImpressionData
{
    public double? Revenue { get; init; }
    public string AdNetwork { get; init; } = "";
    public string MediationAdUnitId { get; init; } = "";
    public string MediationAdUnitName { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string InstanceId { get; init; } = "";
    public string Placement { get; init; } = "";
    public string AdFormat { get; init; } = "";
    public string Precision { get; init; } = "";
    public string AuctionId { get; init; } = "";
    public string CreativeId { get; init; } = "";
    public string Country { get; init; } = "";
    public string SegmentName { get; init; } = "";
    public string Ab { get; init; } = "";
    public string EncryptedCpm { get; init; } = "";
    public int? ConversionValue { get; init; }

    /// <summary>The properties of a report that have something to say, in their order.</summary>
    public static Dictionary<string, object?> Known(Dictionary<string, object?> properties) =>
        properties.Where(entry => entry.Value is not (null or "")).ToDictionary();
}
