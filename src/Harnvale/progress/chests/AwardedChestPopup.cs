/*
 * Drops a banner from the top of the screen when a chest is awarded and holds later awards back
 * until it has left. AwardedChest either creates the popup or adds to the static chestsInQueue.
 * OnFrame waits for the announcement to end, starts the next popup if a chest is queued, and then
 * destroys its own node, so one popup serves one chest.
 */
namespace Harnvale;

/// <summary>Announces each chest that the player receives, one after the other.</summary>
public sealed class AwardedChestPopup : Behaviour
{
    private const float SlideSeconds = 0.35f;
    private const float ShownSeconds = 2.4f;
    private const float OffScreen = 170;
    private const float ChestSize = 56;

    public static int chestsInQueue;

    private readonly Animator announcement = new() { Unscaled = true, InitialState = "announce" };

    public static void AwardedChest(bool wasQueued = false)
    {
        Log.Info("Award chest");
        if (wasQueued || Stage.Find<AwardedChestPopup>() == null)
            Templates.Get("Awardedchest").Instantiate();
        else
            chestsInQueue++;
    }

    public static void OpenChests() => OpenLootBoxScreen.Show();

    protected override void OnFrame()
    {
        if (announcement.IsPlaying)
            return;
        if (chestsInQueue > 0)
        {
            chestsInQueue--;
            // This popup is still on the stage here, so without wasQueued the call would find it
            // and put the chest back in the queue.
            AwardedChest(wasQueued: true);
        }
        Node.DestroyNow();
    }

    [Template("Awardedchest")]
    private static Node Build()
    {
        var popup = new AwardedChestPopup();
        var chest = Kit.Icon("icons/currency/CHEST", ChestSize);
        // Slim enough to hang above the ribbon of a dialog, the win screen's among them, rather than over it.
        var banner = Kit.Panel(new Row(18,
                new Widget().Holding(Kit.Rays(ChestSize * 1.5f), chest),
                Kit.Term("chest_awarded", 26),
                Kit.Button("chest_open", Tone.Green, OpenChests).Named("OpenChests").Sized(140, 50)))
            .Named("ChestNotice").Padded(new Edges(22, 8, 22, 12)).Pinned(Anchor.Top, 4);
        // Slide in, shake, slide out: 0.35 + 2.4 + 0.35 = 3.1 seconds for a chest.
        popup.announcement["announce"] = () => new Sequence()
            .Then(banner.At(0, OffScreen).MoveLocalTo(Vector3.Zero, SlideSeconds).Eased(Ease.OutBack))
            .Then(chest.PunchRotation(14, ShownSeconds, swings: 8))
            .Then(banner.MoveLocalTo(new Vector3(0, OffScreen, 0), SlideSeconds).Eased(Ease.InBack));
        return new Canvas(ShopLayers.ChestNotice, banner).Named("Awardedchest").With(popup.announcement).With(popup);
    }
}
