/*
 * Draws one step of the ad pass and carries out its claim. The list reuses rows, so Init must set
 * every mark, text and picture again from the step given and from the stored progress. A claim
 * hands the reward to SupportFunc and ends in OnComplete, which records it and has the popup
 * redraw its rows. Gold is recorded only after its callback reports success, and until then the
 * shared set of awaited steps blocks a second claim.
 */
namespace Harnvale;

/// <summary>One step of the ad pass: locked, waiting to be claimed, or done.</summary>
public sealed class AdsPassItem : Widget
{
    private const float StateWidth = 160;

    // Gold is granted by the backend, which takes a while; until it answers, the step can be claimed by no row.
    private static readonly HashSet<int> Awaited = [];

    private readonly Label threshold = Kit.Text("", 28);
    private readonly Label goal = Kit.Text("", 21).Inked().Left();
    private readonly Bar progress = new(height: 24);
    private readonly Image icon = Kit.Icon(null, 62);
    private readonly Label amount = Kit.Text("", 26).Inked().Left();
    private readonly Image lockMark = Kit.Sign("lock", 44);
    private readonly Image doneMark = Kit.Sign("check", 48);
    private readonly Image waitMark = Kit.Spinner(44);
    private readonly Widget highlight = Kit.Highlight().Covering(-2);
    private readonly RaisedButton btnClaim = Kit.Button("pass_claim", Tone.Green).Sized(StateWidth, 58);
    private readonly Row plate;
    private AdsPassData data = new();

    public AdsPassItem()
    {
        var state = new Widget().Wide(StateWidth).Holding(lockMark, doneMark, waitMark, btnClaim.OnClick(BtnClaim_Click));
        plate = Kit.Parchment(Kit.Slot(64, threshold), new Column(4, goal, progress).Grown(), icon, amount.Wide(110), state);
        this.Holding(plate.Filled(), highlight);
    }

    private int Step => data.AdsTimeToClaimable;

    /// <summary>
    /// Asked again at the click as well as at drawing, so a second press during the wait does
    /// nothing.
    /// </summary>
    private bool CanClaim => AdsPassUltils.IsCanReceive(Step) && !Awaited.Contains(Step);

    public void Init(AdsPassData step)
    {
        data = step;
        doneMark.Active = AdsPassUltils.IsReceived(Step);
        waitMark.Active = Awaited.Contains(Step);
        // With 3 interstitials closed, step 5 is locked; a step already received never shows the
        // lock, whatever the count.
        lockMark.Active = !doneMark.Active && AdsPassUltils.CountAdsInter < Step;
        highlight.Active = btnClaim.Active = CanClaim;
        btnClaim.Name = $"PassClaim{Step}";
        plate.Tint = doneMark.Active ? Palette.Dimmed : Color.White;
        threshold.Text = $"{Step}";
        goal.Text = Step == 1 ? Terms.Get("pass_goal_first") : Terms.Format("pass_goal", Step);
        // Capped at the goal: 7 closed against a step of 5 shows 5 of 5.
        progress.Show(Math.Min(AdsPassUltils.CountAdsInter, Step), Step);
        icon.Picture = ResourceAssetManager.Required.GetSpCurrency(step.rewardData.currency);
        amount.Text = $"+{step.rewardData.reward}";
    }

    public void BtnClaim_Click()
    {
        if (!CanClaim)
            return;
        // Copied now, since the callback may run after Init has given this row another step.
        var step = Step;
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        if (data.rewardData.currency == Currency.GOLD)
        {
            // Marked before the redraw, so that Init swaps the button for the spinner, and before
            // the request, so that even an immediate answer finds the mark to remove.
            Awaited.Add(step);
            Init(data);
            SupportFunc.ReceiveAdward(icon.Picture, data.rewardData, LocalType.ADS_PASS, granted => OnComplete(step, granted));
            return;
        }

        // Nothing else can fail, and items never call back.
        SupportFunc.ReceiveAdward(icon.Picture, data.rewardData, LocalType.ADS_PASS);
        OnComplete(step, granted: true);
    }

    // Static, since by now the row may show another step or be gone.
    private static void OnComplete(int step, bool granted)
    {
        // Removed on failure too, which makes the step claimable again.
        Awaited.Remove(step);
        if (granted)
        {
            // Must come before ShowClaimResult, whose redraw reads this flag to show the step as
            // done.
            AdsPassUltils.ClaimAdsInter(step);
            AnalyticsController.LogClaimAds($"{step}");
        }
        AdsPassV2.instance?.ShowClaimResult(granted);
    }
}
