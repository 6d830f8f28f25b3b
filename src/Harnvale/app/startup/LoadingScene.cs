namespace Harnvale;

/// <summary>The bar of the first scene. It starts the first-run services at fixed points and then lets the home scene in.</summary>
public sealed partial class LoadingScene : Behaviour
{
    private const string RequestCountKey = "CFF_COUNT_REQUEST_NOTI";
    private const string ConsentKey = "attPolicyCMP";
    private const string TrackingKey = "attPolicyOpen";
    private const int RunsBetweenRequests = 20;

    // The first phase slows down toward its end, and the second runs evenly. Speeds are in percent a second.
    private const float FirstPhaseEnd = 40;
    private const float FirstPhaseDone = 39.95f;
    private const float FirstSpeed = 15;
    private const float FirstSlowing = 13;
    private const float SecondPhaseEnd = 99;
    private const float SecondPhaseDone = 95;
    private const float SecondSpeed = 35;

    /// <summary>The first phase advances only while this is set; while it is not, the privacy notice shows.</summary>
    public bool IsFakeLoading = true;
    public int num;

    private SceneLoad home = null!;

    /// <summary>Runs since the permission to notify was last asked for.</summary>
    public static int COUNT_REQUEST_NOTI
    {
        get => Prefs.GetInt(RequestCountKey, RunsBetweenRequests + 1);
        set => Prefs.SetInt(RequestCountKey, value);
    }

    /// <summary>The consent check has passed. It cannot be unset.</summary>
    public static bool IsCMP
    {
        get => Prefs.GetBool(ConsentKey);
        set => Prefs.SetBool(ConsentKey, true);
    }

    /// <summary>The question about tracking was answered. It cannot be unset.</summary>
    public bool IsOK
    {
        get => Prefs.GetBool(TrackingKey);
        set => Prefs.SetBool(TrackingKey, true);
    }

    /// <summary>A desktop has no permission to grant: it can notify or it cannot, and asking only leaves a line in the log.</summary>
    public void RequestNotificationPermission()
    {
        if (App.Notify != null)
            return;
        var isDue = COUNT_REQUEST_NOTI > RunsBetweenRequests;
        COUNT_REQUEST_NOTI = isDue ? 0 : COUNT_REQUEST_NOTI + 1;
        if (isDue)
            Log.Info("Reminders need a desktop that can show notifications.");
    }

    public void BtnOk_Click()
    {
        popupPolicy.Active = false;
        IsFakeLoading = true;
    }

    public void BtnDetail_Click() => Links.Open(Links.Settings.privacyPolicy);

    public void OnRequestUserIDFAReady(int status)
    {
        IsOK = true;
        Prefs.SetInt(StringConfig.IDFA_STATUS_IOS, status);
        if (status == 1)
            CMPWrapper.Instance?.TryLoadConsentForm();
    }

    protected override void OnStart()
    {
        btnDetail.Clicked += BtnDetail_Click;
        btnOk.Clicked += BtnOk_Click;
        popupPolicy.Active = !IsFakeLoading;
        if (CMPWrapper.Instance is { } consent)
        {
            consent.OnConsentFormLoaded += HideProgress;
            consent.OnConsentCheckPassed += ShowProgressAgain;
        }
        Notifications.instance?.OnLoaded();
        AppOpenAds.CheckAndInitAOA();
        if (Enumerable.Range(0, CampaignData.CampaignSlots).Any(slot => CampaignData.GetSaveSlotProgress(slot) >= 2))
            InitController.IsFirstPlay = false;
        home = Scenes.Load(StringConfig.Scene_MainMenu, holdActivation: true);
        Run(InitSequence());
    }

    protected override void OnDestroy()
    {
        if (CMPWrapper.Instance is not { } consent)
            return;
        consent.OnConsentFormLoaded -= HideProgress;
        consent.OnConsentCheckPassed -= ShowProgressAgain;
    }

    private static void AskForConsent()
    {
        if (!IsCMP)
            CMPWrapper.Instance?.TryLoadConsentForm();
    }

    private IEnumerable<Wait> InitSequence()
    {
        var steps = new Queue<(int Percent, Action Fire)>(
        [
            (3, () => BackendGM.instance?.Login()),
            (8, AskForConsent),
            (12, RequestNotificationPermission),
            (20, AppOpenAds.FirstOpenShowAds),
        ]);
        var progress = 0f;
        while (progress < FirstPhaseDone)
        {
            if (IsFakeLoading)
            {
                var speed = FirstSpeed - FirstSlowing * Maths.Clamp01(progress / FirstPhaseEnd);
                progress = Maths.MoveTowards(progress, FirstPhaseEnd, speed * Clock.Delta);
                num = (int)progress;
                ShowProgress(progress);
                while (steps.TryPeek(out var step) && num >= step.Percent)
                    Log.Guard(steps.Dequeue().Fire);
            }
            yield return Wait.Frame;
        }

        num = (int)(progress = FirstPhaseEnd);
        ShowProgress(progress);
        if (InitController.IsFirstPlay)
            AnalyticsController.FN_START();
        while (progress < SecondPhaseDone)
        {
            progress = Maths.MoveTowards(progress, SecondPhaseEnd, SecondSpeed * Clock.Delta);
            ShowProgress(progress);
            yield return Wait.Frame;
        }
        home.AllowActivation = true;
    }
}
