namespace Harnvale;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>The game's own consent layer. It asks every player, wherever they live, and keeps the answer.</summary>
public static class ConsentService
{
    private const string ProviderListVersion = "1~";

    /// <summary>Unknown until <see cref="Update"/> has answered.</summary>
    public static ConsentStatus Status { get; set; }

    /// <summary>While set, requests fail with it. Only tests set it.</summary>
    public static ServiceError? Outage { get; set; }

    public static bool IsFormAvailable => Status is ConsentStatus.Required or ConsentStatus.Obtained;

    /// <summary>Whether the player agreed to being recorded; null before they have said.</summary>
    public static bool? Answer =>
        IabTcfStringHelper.GetAdditionalConsent() is { Length: > 0 } providers ? providers.Contains(AdsManager.ProviderId) : null;

    public static void Update(Action<ServiceError?> answered) => MainThread.Post(() =>
    {
        if (Outage == null)
            Status = Answer == null ? ConsentStatus.Required : ConsentStatus.Obtained;
        answered(Outage);
    });

    public static void LoadForm(Action<ServiceError?> loaded) => MainThread.Post(() => loaded(Outage));

    public static void ShowForm(Action dismissed) => UISupport.CreatePopup<ConsentForm>().Answered += agreed =>
    {
        Store(agreed);
        dismissed();
    };

    /// <summary>Keeps an answer. Stored before the first scene, it spares a test the form.</summary>
    public static void Store(bool agreed)
    {
        Prefs.SetInt(IabTcfStringHelper.GdprApplies, 1);
        Prefs.SetString(IabTcfStringHelper.AdditionalConsent, ProviderListVersion + (agreed ? AdsManager.ProviderId : ""));
        Prefs.Save();
        Status = ConsentStatus.Obtained;
        EventJournal.Settle();
    }
}
