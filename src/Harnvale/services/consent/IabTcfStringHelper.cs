/*
 * Reads consent values out of Prefs under their fixed IABTCF keys, afresh at each call and without
 * caching. Numbers that were not stored come back as a fallback that differs by key, so callers
 * must know which one means absent. ConsentService writes two of these keys when the player
 * answers, and reads one of them back to learn whether there has been an answer.
 */
namespace Harnvale;

/// <summary>Reads the stored values of the IAB Transparency and Consent Framework.</summary>
public static class IabTcfStringHelper
{
    /// <summary>
    /// Public because ConsentService.Store writes under this key and the next one; reader and
    /// writer must agree on the spelling, and a changed key would orphan answers already stored.
    /// </summary>
    public const string GdprApplies = "IABTCF_gdprApplies";
    public const string AdditionalConsent = "IABTCF_AddtlConsent";

    /// <summary>
    /// Here -1 stands for a value not stored, which keeps it apart from a stored 0.
    /// </summary>
    public static int GetCmpSdkID() => Prefs.GetInt("IABTCF_CmpSdkID", -1);
    public static int GetCmpSdkVersion() => Prefs.GetInt("IABTCF_CmpSdkVersion", -1);
    public static int GetPolicyVersion() => Prefs.GetInt("IABTCF_PolicyVersion", -1);
    public static int GetGDPRApplicability() => Prefs.GetInt(GdprApplies, -1);
    public static string GetPublisherCC() => Prefs.GetString("IABTCF_PublisherCC", "AA");
    /// <summary>
    /// Falls back to 0, so here and in the next getter an absent value looks the same as a stored
    /// 0.
    /// </summary>
    public static int GetPurposeOneTreatment() => Prefs.GetInt("IABTCF_PurposeOneTreatment", 0);
    public static int GetUseNonStandardTexts() => Prefs.GetInt("IABTCF_UseNonStandardTexts", 0);
    public static string GetTCString() => Prefs.GetString("IABTCF_TCString");
    public static string GetVendorConsents() => Prefs.GetString("IABTCF_VendorConsents");
    public static string GetVendorLegitimateInterests() => Prefs.GetString("IABTCF_VendorLegitimateInterests");
    public static string GetPurposeConsents() => Prefs.GetString("IABTCF_PurposeConsents");
    public static string GetPurposeLegitimateInterests() => Prefs.GetString("IABTCF_PurposeLegitimateInterests");
    public static string GetSpecialFeaturesOptIns() => Prefs.GetString("IABTCF_SpecialFeaturesOptIns");
    /// <summary>
    /// The purpose number is part of the key: 3 reads "IABTCF_PublisherRestrictions3".
    /// </summary>
    public static string GetPublisherRestrictions(int purposeId) => Prefs.GetString($"IABTCF_PublisherRestrictions{purposeId}");
    public static string GetPublisherConsent() => Prefs.GetString("IABTCF_PublisherConsent");
    public static string GetPublisherLegitimateInterests() => Prefs.GetString("IABTCF_PublisherLegitimateInterests");
    public static string GetPublisherCustomPurposesConsents() => Prefs.GetString("IABTCF_PublisherCustomPurposesConsents");
    public static string GetPublisherCustomPurposesLegitimateInterests() =>
        Prefs.GetString("IABTCF_PublisherCustomPurposesLegitimateInterests");
    /// <summary>
    /// ConsentService.Answer takes an empty result as not yet asked, and otherwise searches it for
    /// the provider's id.
    /// </summary>
    public static string GetAdditionalConsent() => Prefs.GetString(AdditionalConsent);

    /// <summary>
    /// Goes through the getters, so absent values print as their fallbacks. Restrictions are
    /// printed for purpose 0 alone.
    /// </summary>
    public static string GetHumanReadableTcString() => $"""
        IABTCF_CmpSdkID: {GetCmpSdkID()}
        IABTCF_CmpSdkVersion: {GetCmpSdkVersion()}
        IABTCF_PolicyVersion: {GetPolicyVersion()}
        IABTCF_gdprApplies: {GetGDPRApplicability()}
        IABTCF_PublisherCC: {GetPublisherCC()}
        IABTCF_PurposeOneTreatment: {GetPurposeOneTreatment()}
        IABTCF_UseNonStandardTexts: {GetUseNonStandardTexts()}
        IABTCF_TCString: {GetTCString()}
        IABTCF_VendorConsents: {GetVendorConsents()}
        IABTCF_VendorLegitimateInterests: {GetVendorLegitimateInterests()}
        IABTCF_PurposeConsents: {GetPurposeConsents()}
        IABTCF_PurposeLegitimateInterests: {GetPurposeLegitimateInterests()}
        IABTCF_SpecialFeaturesOptIns: {GetSpecialFeaturesOptIns()}
        IABTCF_PublisherRestrictions: {GetPublisherRestrictions(0)}
        IABTCF_PublisherConsent: {GetPublisherConsent()}
        IABTCF_PublisherLegitimateInterests: {GetPublisherLegitimateInterests()}
        IABTCF_PublisherCustomPurposesConsents: {GetPublisherCustomPurposesConsents()}
        IABTCF_PublisherCustomPurposesLegitimateInterests: {GetPublisherCustomPurposesLegitimateInterests()}
        IABTCF_AddtlConsent: {GetAdditionalConsent()}
        """;
}
