/*
 * Shows the ad pass popup: counters of what the player owns, a hint line and the scrolling list of
 * steps. Setup opens it with a track and glides the list to the player's position. When a claim
 * ends, AdsPassItem calls ShowClaimResult through the popup's instance, which redraws the rows
 * and, after a success, the counters here and on the home screen.
 */
namespace Harnvale;

/// <summary>The ad pass: a track of rewards, unlocked by the number of interstitials watched.</summary>
public sealed class AdsPassV2 : PopupUIV2<AdsPassV2>
{
    private const int RowsOfHistory = 2;
    private const float CounterWidth = 148;

    private readonly Counter watched = new("ui/signs/video", width: CounterWidth);
    private readonly Counter gold = CounterOf(Currency.GOLD);
    private readonly Counter gems = CounterOf(Currency.GEM);
    private readonly Counter spins = CounterOf(Currency.SPIN);
    private readonly Counter keys = CounterOf(Currency.KEY);
    private readonly Counter meat = CounterOf(Currency.MEAT);
    private readonly Label hint = Kit.Term("pass_hint", 19).Muted();
    private readonly AdsPassScrollView scrollView = new();

    /// <summary>Two rows before the first step that is still ahead; negative near the start of the track.</summary>
    public static int StartRow(List<AdsPassData> steps)
    {
        // Takes the first threshold above the count, so steps should be in ascending order. With
        // thresholds 1, 3, 5, 8, 12 and a count of 5, index 3 is ahead and the result is 1. With
        // all reached, the last index, 4, gives 2. An empty track gives -3, which the scroll view
        // raises to 0.
        var ahead = steps.FindIndex(step => step.AdsTimeToClaimable > AdsPassUltils.CountAdsInter);
        return (ahead >= 0 ? ahead : steps.Count - 1) - RowsOfHistory;
    }

    public void Setup(List<AdsPassData> steps)
    {
        Show();
        scrollView.Show(steps, keepPosition: false, StartRow(steps));
    }

    public override void Init()
    {
        LoadUI();
        base.Init();
    }

    public void LoadUI()
    {
        watched.Label.Text = $"{AdsPassUltils.CountAdsInter}";
        // A negative gold balance is shown as 0.
        gold.Label.Text = $"{Math.Max(UpgradeConfig.Gold, 0)}";
        gems.Label.Text = $"{ShopData.gems}";
        spins.Label.Text = $"{PickerWheelData.Energy}";
        keys.Label.Text = $"{HiddenBoxConfig.Key}";
        meat.Label.Text = $"{ShopData.meats}";
        // The home screen is refreshed along with the popup, if it exists.
        HomeUI.instance?.LoadUI();
    }

    /// <summary>Redraws after a claim, or says why it brought nothing.</summary>
    public void ShowClaimResult(bool granted)
    {
        hint.Term = granted ? "pass_hint" : "pass_gold_failed";
        hint.Color = granted ? Palette.Muted : Palette.Loss;
        // Redrawn after a failure too, since the row must drop its spinner and offer the button
        // again.
        scrollView.Redraw();
        if (granted)
            LoadUI();
    }

    [Template(Folder + nameof(AdsPassV2))]
    private static Node Build()
    {
        var pass = new AdsPassV2();
        return Kit.Popup(pass, "pass_title", width: 990, height: 680,
            new Row(8, pass.watched, pass.gold, pass.gems, pass.spins, pass.keys, pass.meat),
            pass.hint,
            pass.scrollView.List.With(pass.scrollView).Grown());
    }

    /// <summary>
    /// Runs in field initialisers, so the ResourceAssetManager must be ready before the popup is
    /// constructed.
    /// </summary>
    private static Counter CounterOf(Currency currency) => new(ResourceAssetManager.Required.GetSpCurrency(currency)!, width: CounterWidth);
}
