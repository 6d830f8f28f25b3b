/*
 * Leads a chest from the count of unopened ones to its dealt cards. OpenLootBox(box) finds or
 * builds the screen, hands one item of the box to each card and plays "open". StartChestAnimation,
 * which AnimationChestEvent passes on, then takes the chest out of its idle loop into the shake
 * and the burst. When the screen is disabled, each card is told to grant what is still
 * outstanding.
 */
namespace Harnvale;

/// <summary>Where a chest is opened: it shakes, bursts, and turns its four cards one by one.</summary>
public sealed partial class OpenLootBoxScreen : Behaviour
{
    private const string TemplatePath = "OpenLootBox";
    private const float ShakeSeconds = 1;

    public LootBoxData.LootBox? lootBox;

    public static bool IsShowing() => Stage.Find<OpenLootBoxScreen>() != null;

    public static void Show()
    {
        Log.Info("Show");
        FindOrMake();
    }

    public static void OpenLootBox() => LootBoxData.OpenLootBox();

    public static void OpenLootBox(LootBoxData.LootBox box)
    {
        var screen = FindOrMake();
        SoundManager.PlayAtCamera("Open_Chest_key_turn");
        // Playing anew would first finish the last opening, and so turn the new cards at once.
        screen.openChestAnimator.Stop();
        screen.lootBox = box;
        (screen.mainView.Active, screen.openMenu.Active) = (false, true);
        // Cards and items are matched by index, so a box with fewer items than there are cards
        // fails here.
        foreach (var (index, card) in screen.cards.Index())
            card.Init(box.items[index], index);
        screen.openChestAnimator.Play("open");
        // The pose and track 0 are cleared first, so that nothing of an earlier burst carries over
        // into the new idle loop.
        screen.chestAnimator.SetToSetupPose();
        screen.chestAnimator.ClearTrack(0);
        screen.chestAnimator.Play(0, "stand", loop: true);
    }

    public void StartChestAnimation()
    {
        chestAnimator.Play(0, "shake", loop: false);
        chestAnimator.Queue(0, "opening2", loop: false, ShakeSeconds);
    }

    public void Close()
    {
        SoundManager.PlayAtCamera("BUTTON_Spring_Press_mono");
        Node.DestroyNow();
    }

    protected override void OnEnable()
    {
        ShopData.Load();
        // Run at once, so that the counts and buttons are set before the first frame.
        OnFrame();
    }

    protected override void OnFrame()
    {
        var boxes = LootBoxData.Boxes;
        openNext.Active = openNextOnOpenScreen.Active = boxes > 0;
        noChests.Active = boxes == 0;
        inventoryCount.Text = inventoryCountOnMainLootBoxMenu.Text = boxes.ToString();
    }

    protected override void OnDisable()
    {
        foreach (var card in cards)
            card.GrantOutstanding();
    }

    private static OpenLootBoxScreen FindOrMake() =>
        Stage.Find<OpenLootBoxScreen>() ?? Templates.Get(TemplatePath).Instantiate().Get<OpenLootBoxScreen>()!;
}

/// <summary>What the opening animation calls on its way.</summary>
public sealed class AnimationChestEvent(OpenLootBoxScreen openLootBoxScreen)
{
    public static void PlaySound(string sound) => SoundManager.PlayAtCamera(sound);

    public void StartChestAnimation() => openLootBoxScreen.StartChestAnimation();
}
