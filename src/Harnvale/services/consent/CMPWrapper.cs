/*
 * Takes the loading scene through the consent check and announces once that it has passed. OnStart
 * asks for the consent status, and an error or a settled status passes at once. Otherwise
 * TryLoadConsentForm, called from outside, freezes game time and loads the form against a timeout.
 * The outcomes meet in PassConsentCheck, which restores the time scale and raises the event.
 */
namespace Harnvale;

/// <summary>The loading scene's consent step. It pauses the game while the form is pending, and always ends in a pass.</summary>
public sealed class CMPWrapper : Behaviour
{
    public const string IDFA_STATUS = "IDFAStatus";

    private const float FormTimeoutSeconds = 10;

    /// <summary>
    /// Set by a failed load as well as a good one; it only tells the waiting routine that an answer
    /// came.
    /// </summary>
    private bool _isFormAnswered;
    private bool _hasConsentForm;

    public event Action? OnConsentCheckPassed;

    public event Action? OnConsentFormLoaded;

    public static CMPWrapper? Instance { get; private set; }

    public bool ConsentCheckPassed { get; private set; }

    public bool IsInEeaOrUk => ConsentService.Status is ConsentStatus.Obtained or ConsentStatus.Required;

    public void TryLoadConsentForm()
    {
        // A missing preference reads as 1, so only a stored 0 skips the form.
        if (Prefs.GetInt(IDFA_STATUS, 1) == 0 || ConsentCheckPassed)
        {
            PassConsentCheck();
            return;
        }
        Clock.TimeScale = 0;
        Run(LoadConsentFormWithTimeout());
    }

    /// <summary>Shows the form again, without touching the time scale.</summary>
    public void TryLoadUserRequestedConsentForm() => ConsentService.LoadForm(error =>
    {
        if (error == null && IsInEeaOrUk)
            ConsentService.ShowForm(LogStatus);
    });

    public void PassConsentCheck()
    {
        // Later calls stop here, so they neither reset a time scale changed since nor raise the
        // event twice.
        if (ConsentCheckPassed)
            return;
        Clock.TimeScale = 1;
        LoadingScene.IsCMP = true;
        ConsentCheckPassed = true;
        OnConsentCheckPassed?.Invoke();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => ConsentService.Update(OnConsentInfoUpdated);

    private static void LogStatus() => Log.Info($"[CMP] Consent status: {ConsentService.Status}");

    private void OnConsentInfoUpdated(ServiceError? error)
    {
        if (error != null)
        {
            Log.Error($"[CMP] {error}");
            // The code only decides whether to add this warning; any error passes the check below.
            if (error.Code != ServiceError.Unreachable.Code && error.Code != ServiceError.NoFill.Code)
                Log.Warning($"[CMP] Unknown error code {error.Code}, force PassConsentCheck.");
        }
        LogStatus();
        // With a form available only Obtained passes here, so Required waits for
        // TryLoadConsentForm; without one only NotRequired does.
        if (error != null || ConsentService.Status == (ConsentService.IsFormAvailable ? ConsentStatus.Obtained : ConsentStatus.NotRequired))
            PassConsentCheck();
    }

    private IEnumerable<Wait> LoadConsentFormWithTimeout()
    {
        var giveUp = Clock.RealTime + FormTimeoutSeconds;
        ConsentService.LoadForm(OnLoadConsentForm);
        // Measured in real time, since the time scale is 0. The limit covers loading only: once
        // the form has arrived, the player may take any time to answer.
        yield return Wait.Until(() => _isFormAnswered || Clock.RealTime >= giveUp);
        if (_isFormAnswered)
            yield break;
        Log.Warning("[CMP] ConsentForm.Load timed out after 10s — force PassConsentCheck.");
        PassConsentCheck();
    }

    private void OnLoadConsentForm(ServiceError? error)
    {
        _isFormAnswered = true;
        if (error != null)
        {
            Log.Error($"[CMP] {error}");
            TrySkipConsentCheck();
            return;
        }
        // A form that arrives after 12 seconds lands here, because the timeout passed the check at
        // 10.
        if (ConsentCheckPassed)
        {
            Log.Warning("[CMP] The form came after the check had passed, and is not shown.");
            return;
        }
        _hasConsentForm = true;

        // An unknown status passes too: nothing else would ever lift the pause.
        if (ConsentService.Status != ConsentStatus.Required)
        {
            PassConsentCheck();
            return;
        }
        ConsentService.ShowForm(OnFormDismissed);
        OnConsentFormLoaded?.Invoke();
    }

    private void OnFormDismissed()
    {
        PassConsentCheck();
        LogStatus();
    }

    private void TrySkipConsentCheck()
    {
        MainThread.Post(() => AdsManager.instance?.ResumeGame());
        if (!_hasConsentForm)
            PassConsentCheck();
    }
}
