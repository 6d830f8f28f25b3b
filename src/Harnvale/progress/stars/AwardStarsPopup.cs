/*
 * Plays the award of stars after a battle. Init creates the popup, holds the bar at the old count
 * and schedules one LaunchStar per star. Each StarEffect calls StarArrived when it lands, which
 * raises currentStars, starts the next bar step and announces the chest when the count reaches
 * Full. OnFrame draws the bar from starsBefore, amount and animationStartTime, and ends the popup
 * once the game scene is left. Timing follows real time, not game time.
 */
namespace Harnvale;

/// <summary>Beside the win screen, flies the won stars one by one into the bar that fills the next chest.</summary>
public sealed class AwardStarsPopup : Behaviour
{
    public const float ANIMATION_LENGTH = 0.3f;

    private const int Full = LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT;
    private const float FirstStarDelay = 1.5f;
    /// <summary>
    /// 0.3 × 1.8 gives 0.54 seconds between launches. With a jitter of up to 0.2, neighbours start
    /// at least 0.34 seconds apart, so a bar step of 0.3 seconds has time to end before the next
    /// star lands.
    /// </summary>
    private const float StarInterval = ANIMATION_LENGTH * 1.8f;
    private const float StarJitter = 0.2f;

    public static AwardStarsPopup? instance;

    public readonly Image progressBar;
    public readonly Label progressText;
    public readonly Animator starAwardedAnimator = new() { Unscaled = true };
    public readonly Func<Image> starPrefab = () => Kit.Sign("star", 96).Floating(Anchor.Centre).At(0, 150);
    public readonly Image starLandingPoint = Kit.Sign("star", 44);
    public int starsBefore;
    public int amount;
    public float animationStartTime;
    public int currentStars;

    private AwardStarsPopup(Bar bar) => (progressBar, progressText) = (bar.Filling, bar.Label);

    /// <summary>An award that finds an earlier one still showing only takes that away.</summary>
    public static void Init(int starsBefore, int amount)
    {
        if (instance.Exists())
        {
            instance.Remove();
            return;
        }
        Log.Info("Stars popup animation init");
        var popup = instance = Templates.Get("AwardStars").Instantiate().Get<AwardStarsPopup>()!;
        popup.StartBarAnimation(starsBefore, 0);
        popup.currentStars = starsBefore;
        for (var i = 0; i < amount; i++)
            popup.InvokeRealTime(popup.LaunchStar, FirstStarDelay + StarInterval * i + Dice.Cosmetic.Range(0f, StarJitter));
        popup.Node.Persistent = true;
        popup.OnFrame();
    }

    public void StartBarAnimation(int starsBefore, int amount) =>
        (this.starsBefore, this.amount, animationStartTime) = (starsBefore, amount, Clock.RealTime);

    public void LaunchStar()
    {
        var star = Node.Add(starPrefab());
        // The layout is brought up to date first, because StarEffect.Init takes the star's current
        // position as the start of its flight.
        Interface.LayOut();
        star.Attach<StarEffect>().Init(starLandingPoint, this);
    }

    public void StarArrived()
    {
        // The old count is passed on before it is raised: at 4, the bar runs from 4 to 5 and
        // currentStars becomes 5.
        StartBarAnimation(currentStars++, 1);
        starAwardedAnimator.Play("awardStar");
        // The count rises by one per star, so it cannot skip Full and meets it at most once per
        // popup.
        if (currentStars != Full)
            return;
        AwardedChestPopup.AwardedChest();
        SoundManager.PlayAtCamera("Star_Chest_Full");
    }

    public void InvokeRealTime(Action call, float delay) => Tween.Delay(delay, call).Unscaled().OwnedBy(this);

    public new void Remove() => Node.DestroyNow();

    protected override void OnFrame()
    {
        var stars = starsBefore + amount * Smoothing.Step((Clock.RealTime - animationStartTime) / ANIMATION_LENGTH);
        // Repeat wraps a full bar round to empty. If Full were 10, 12 stars would fill 0.2 and
        // read 2/10, and exactly 10 would read 0/10.
        progressBar.Fill = Maths.Repeat(stars / Full, 1);
        progressText.Text = $"{currentStars % Full}/{Full}";
        if (Scenes.Current != StringConfig.Scene_Game)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // Checked so that an old popup destroyed late cannot clear the field of a newer one.
        if (instance == this)
            instance = null;
    }

    [Template("AwardStars")]
    private static Node Build()
    {
        var bar = new Bar(Palette.Gold, 32);
        var popup = new AwardStarsPopup(bar);
        var panel = ResultScreen.Beside(Anchor.Right,
            Kit.Panel(Kit.Term("stars_title", 24), StarsPanel.Around(bar, popup.starLandingPoint)).Wide(284).At(0, 150));
        popup.starAwardedAnimator["awardStar"] = () => popup.starLandingPoint.PunchScale(0.5f, ANIMATION_LENGTH);
        return new Canvas(ShopLayers.Stars, panel) { IgnoresPointer = true }.Named("AwardStars")
            .With(popup.starAwardedAnimator).With(popup);
    }
}
