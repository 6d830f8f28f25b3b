/*
 * Counts down two seconds of real time and asks AdsManager for an interstitial shortly before
 * zero. Activation starts it: OnEnable asks for a load and calls StartCountdown, then OnFrame
 * drives the display, the ad request and the hiding. _isCountingDown keeps the frames working,
 * while _isAdBreakActive allows one ad request per countdown.
 */
namespace Harnvale;

/// <summary>The two-second warning before an interstitial. It runs by itself, on real time, whenever it is activated.</summary>
public sealed class AdBreak : Behaviour
{
    private const float COUNTDOWN_TOTAL = 2;
    private const float ShowAdAtSecondsLeft = 0.2f;

    private static readonly string[] titleOptions =
        ["Ad Get Free Gem", "Ad Get Free Gem 1", "Ad Get Free Gem 2", "Ad Get Free Gem 3", "Ad Get Free Gem 4"];

    private readonly Label _txtTitle = Kit.Text("", 25);
    private readonly Label _txtAdBreakCountdown = Kit.Text("", 40);
    private readonly Bar _imgAdBreakFill = new(Palette.Gold);
    private bool _isAdBreakActive;
    private bool _isCountingDown;
    private float _countdownStartTime;

    public static Widget Build()
    {
        var overlay = new AdBreak();
        var dialog = Kit.Dialog(Kit.Term("ad_break", 34), close: null,
            new Image("services/marks/herald"),
            overlay._txtTitle.Tall(44),
            new Row(14, Kit.Slot(64, overlay._txtAdBreakCountdown), overlay._imgAdBreakFill.Grown()));
        return Kit.Shade(dialog.Wide(720)).Named(nameof(AdBreak)).With(overlay);
    }

    public void StartCountdown()
    {
        _isAdBreakActive = true;
        _isCountingDown = true;
        _countdownStartTime = Clock.RealTime;
        _txtTitle.Term = titleOptions[Dice.Cosmetic.Next(titleOptions.Length)];
        ShowLeft(COUNTDOWN_TOTAL);
    }

    public void ShowAd()
    {
        _isAdBreakActive = false;
        AdsManager.instance?.ShowInterstitial();
    }

    public void HideAdBreak()
    {
        _isCountingDown = false;
        Node.Active = false;
    }

    public void CancelCountdown()
    {
        _isAdBreakActive = false;
        HideAdBreak();
    }

    protected override void OnEnable()
    {
        Clock.TimeScale = 1;
        AdsManager.instance?.CheckAdsInter();
        StartCountdown();
    }

    protected override void OnFrame()
    {
        if (!_isCountingDown)
            return;
        var left = Math.Max(COUNTDOWN_TOTAL - (Clock.RealTime - _countdownStartTime), 0);
        ShowLeft(left);
        // With 0.2 seconds left, 1.8 after the start, the ad is asked for once, because ShowAd
        // clears the flag tested here. The panel stays up until zero; a long frame that skips past
        // both marks does both in turn.
        if (left <= ShowAdAtSecondsLeft && _isAdBreakActive)
            ShowAd();
        if (left <= 0)
            HideAdBreak();
    }

    private void ShowLeft(float seconds)
    {
        // Rounding up makes 1.3 seconds read as 2 while the bar stands at 0.65, so 0 appears only
        // when the time is spent.
        _txtAdBreakCountdown.Text = $"{MathF.Ceiling(seconds)}";
        _imgAdBreakFill.Fill = seconds / COUNTDOWN_TOTAL;
    }
}
