/*
 * Shows one ad card above the game and tells its opener whether the countdown ran out. Open builds
 * the controls around a screen object and puts them on the stage; from then on OnFrame adds real
 * time to the watched total and redraws. Both buttons end in Leave, which removes the card and
 * reports IsOver: true after a full countdown, false after an early skip.
 */
namespace Harnvale;

/// <summary>A house ad on the screen. It covers everything and suspends game time, as leaving the game would.</summary>
public sealed class AdCardScreen : Behaviour
{
    public const int CanvasOrder = 1000;

    private const float RewardedSeconds = 5;
    private const float OtherSeconds = 2;

    private readonly bool isRewarded;
    private readonly bool promisesReward;
    private readonly float seconds;
    private readonly Action<bool> finished;
    private readonly Bar countdown = new(Palette.Gold, 30);
    private readonly RaisedButton btnDone;
    private float watched;

    private AdCardScreen(bool isRewarded, bool promisesReward, Action<bool> finished)
    {
        this.isRewarded = isRewarded;
        // A promise counts only on a rewarded card, whatever the caller passes. It picks the
        // button here and the wording in Redraw.
        this.promisesReward = isRewarded && promisesReward;
        this.finished = finished;
        seconds = isRewarded ? RewardedSeconds : OtherSeconds;
        btnDone = this.promisesReward ? Kit.Button("ad_claim", Tone.Green, Leave) : Kit.Button("ad_continue", Tone.Blue, Leave);
        btnDone.Named("AdDone").Wide(230).Hotkey = Key.Escape;
    }

    /// <summary>Before the scenes, which must not take Escape for themselves.</summary>
    public override int ExecutionOrder => int.MinValue;

    private bool IsOver => watched >= seconds;

    /// <param name="promisesReward">False for a rewarded card that the game pays nothing for: it speaks of no reward.</param>
    /// <param name="finished">Told whether the card was watched to the end.</param>
    public static Node Open(AdCard card, bool isRewarded, bool promisesReward, Action clicked, Action<bool> finished)
    {
        var screen = new AdCardScreen(isRewarded, promisesReward, finished);
        // Only a rewarded card can be left early; the others have no skip button, so they stay up
        // for at least OtherSeconds.
        var skip = isRewarded ? Kit.IconButton("AdSkip", "ui/signs/close", Tone.Red, screen.Leave, 58) : null;
        var words = new Column(4, Kit.Term(card.TitleTerm, 30).Inked().Left(), Kit.Term(card.TextTerm, 21).Prose(Palette.Ink).Left());
        var dialog = Kit.Dialog(Kit.Term(card.lore ? "ad_lore" : "ad_tip", 34), skip,
            new AdDiorama(card).OnClick(clicked),
            Kit.Parchment(Kit.Slot(104, Kit.Icon(card.emblem, 84)), words.Grown()).Tall(150),
            new Row(18, Kit.Sign(isRewarded ? "video" : "clock", 40), screen.countdown.Grown(), screen.btnDone));
        var backdrop = Kit.Block(Palette.Ink).Covering().Blocking().Masked().Holding(Kit.Rays(1700, Palette.Player.WithAlpha(0.3f)));
        return Stage.Add(new Canvas(CanvasOrder, backdrop, dialog.Wide(856)) { Name = "AdCard", Persistent = true }.With(screen));
    }

    protected override void OnEnable()
    {
        Clock.IsSuspended = true;
        Redraw();
    }

    protected override void OnFrame()
    {
        // Comes before the return below, so Escape is also taken while the countdown waits or is
        // over.
        Input.TakePress(Key.Escape);
        if (IsOver || HouseAds.IsPaused)
            return;
        // Real time, because OnEnable has suspended game time.
        watched += Clock.RealDelta;
        Redraw();
    }

    protected override void OnDisable() => Clock.IsSuspended = false;

    private void Redraw()
    {
        btnDone.Interactable = IsOver;
        countdown.Fill = watched / seconds;
        // Rounding up keeps the number above zero until the end: with 4.2 of 5 seconds watched,
        // 0.8 is left and shows as 1.
        countdown.Label.Text = IsOver
            ? Terms.Get(promisesReward ? "ad_earned" : "ad_ready")
            : Terms.Format(promisesReward ? "ad_reward_in" : "ad_continue_in", (int)MathF.Ceiling(seconds - watched));
    }

    private void Leave()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        // The card goes first, so the listener runs with it already off the stage.
        Node.DestroyNow();
        finished(IsOver);
    }
}
