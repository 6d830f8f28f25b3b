/*
 * Runs the checking, paying and saving that the profile popups share; a subclass supplies
 * SaveChoice and may add CheckChoice and OnFreeChange. Init shows one of two submit buttons, by
 * the free changes left. The free one saves at once, while the other saves only when the video
 * reports that it is done.
 */
namespace Harnvale;

/// <summary>A popup that changes part of the profile: free the first two times, and for a video after that.</summary>
public abstract class ProfileChangePopup<T>(string freeChangesKey) : PopupUIV2<T> where T : ProfileChangePopup<T>
{
    private const int FreeChanges = 2;

    private readonly RaisedButton btnSubmit = Kit.Button("online_submit", Tone.Green).Wide(240);
    private readonly RaisedButton btnSubmitAds = Kit.Button("online_submit_video", Tone.Blue, icon: "ui/signs/video").Wide(300);
    private readonly Label txtAllowance = Kit.Text("", 18).Muted();

    protected int FreeChangesLeft
    {
        // With nothing stored this gives 2. Two free submits bring it to 0, and the next Init
        // shows the video button. The count is kept apart for each popup by its key.
        get => Prefs.GetInt(freeChangesKey, FreeChanges);
        set => Prefs.SetInt(freeChangesKey, value);
    }

    public override void Init()
    {
        base.Init();
        btnSubmit.OnClick(BtnSubmit_Click).Active = FreeChangesLeft > 0;
        btnSubmitAds.OnClick(BtnSubmitAds_Click).Active = FreeChangesLeft <= 0;
        txtAllowance.Text = Terms.Format(FreeChangesLeft > 0 ? "online_free_changes" : "online_no_free_changes", FreeChangesLeft);
    }

    public override void Show()
    {
        base.Show();
        AdsManager.instance?.ShowBanner();
    }

    public override void Close()
    {
        base.Close();
        AdsManager.instance?.HideBanner();
    }

    public void BtnSubmit_Click()
    {
        // A refused choice returns before the count goes down, so it costs nothing and the popup
        // stays open.
        if (!CheckChoice())
            return;
        SaveChoice();
        FreeChangesLeft--;
        OnFreeChange();
        Close();
    }

    public void BtnSubmitAds_Click()
    {
        // Checked before the video, so that nobody watches one for a choice that will be refused.
        if (CheckChoice())
            AdsManager.instance?.ShowRewardedAd(OnAdsDone, LogRewarded.NONE);
    }

    protected Column Footer() => new(8, txtAllowance, btnSubmit, btnSubmitAds);

    /// <summary>Tells the player what is wrong with the choice, if anything is.</summary>
    protected virtual bool CheckChoice() => true;

    protected abstract void SaveChoice();

    protected virtual void OnFreeChange() { }

    private void OnAdsDone(bool isDone)
    {
        // Checked again, as the choice is read only now and may have changed since the click. This
        // way takes no free change and does not call OnFreeChange.
        if (!isDone || !CheckChoice())
            return;
        SaveChoice();
        Close();
    }
}
