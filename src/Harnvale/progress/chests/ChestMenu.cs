/*
 * Lays out three stalls side by side and keeps the first two in step with the stored counts; the
 * third, DailyChest, updates itself. Build arranges the widgets around one ChestMenu, and OnFrame
 * reads LootBoxData every frame, so the buttons only change the data and need not refresh the
 * panel. Star chests go from waiting to owned through CollectStarChests, and OpenLootBox spends
 * the owned ones.
 */
namespace Harnvale;

/// <summary>The shop's chest panel: the star chest, the chests in hand and the daily chest.</summary>
public sealed class ChestMenu : Behaviour
{
    private readonly Label lootBoxCount = Kit.Text("", 30);
    /// <summary>
    /// Despite its name, this shows the star chests waiting to be collected, such as "2 x" in front
    /// of the chest icon.
    /// </summary>
    private readonly Label numberOfStars = Kit.Text("", 28);
    private readonly RaisedButton openNextLootBox = Kit.Button("chest_open", Tone.Green, OpenLootBox).Named("OpenLootBox").Sized(null, 68);
    private readonly Row collectStarChestsPanel = new Row(12).Tall(68);

    public static Widget Build()
    {
        var menu = new ChestMenu();
        menu.collectStarChestsPanel.Holding(menu.numberOfStars, Kit.Icon("icons/currency/CHEST", 52),
            Kit.Button("chest_collect", Tone.Green, CollectStarChests).Named("CollectStarChests").Sized(null, 68).Grown());
        var stars = Stall("stars_title", new Image("shop/props/star_chest"), "stars_about",
            StarsPanel.Build(), menu.collectStarChestsPanel);
        var light = Kit.Rays(330);
        var chest = new Widget().Holding(light, ChestFigure.Box(1)).With(new HideOrShowOpenChest(light));
        var stock = Kit.Pill(Kit.Icon("icons/currency/CHEST", 40), menu.lootBoxCount).Aligned(Align.Centre);
        var owned = Stall("chest_yours", chest, "chest_about", stock, menu.openNextLootBox);
        return new Row(10, stars, owned, DailyChest.Build()).Named(nameof(ChestMenu)).With(menu);
    }

    /// <summary>One of the panel's three columns.</summary>
    public static Column Stall(string titleTerm, Widget picture, string aboutTerm, params IEnumerable<Node?> controls) => Kit.Panel(
        Kit.Term(titleTerm, 30).Tall(44),
        new Widget().Tall(216).Holding(picture),
        Kit.Parchment(Kit.Term(aboutTerm, 19).Inked().Wrapped().Grown()).Tall(100),
        new Column(10, controls).Packed(Align.End).Grown()).WideUpTo(365).Tall(Shop.PanelHeight);

    /// <summary>
    /// Drops the result of LootBoxData.OpenLootBox, which is false when no chest is owned.
    /// </summary>
    public static void OpenLootBox() => LootBoxData.OpenLootBox();

    public static void CollectStarChests() => LootBoxData.CollectStarChests();

    protected override void OnFrame()
    {
        var waiting = LootBoxData.GetNumberOfStarChestsToCollect();
        lootBoxCount.Text = LootBoxData.Boxes.ToString();
        // Hidden at zero, so that the collect button cannot be pressed with nothing waiting.
        collectStarChestsPanel.Active = waiting > 0;
        numberOfStars.Text = $"{waiting} x";
        openNextLootBox.Interactable = LootBoxData.Boxes > 0;
    }
}
