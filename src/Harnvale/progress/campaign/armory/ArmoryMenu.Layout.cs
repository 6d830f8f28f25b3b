/*
 * Lays out the armory: stalls with their upgrade boxes in rows, a counter that describes the
 * chosen upgrade and sells it, and a hidden notice about unspent points on a canvas of its own.
 * Build loads the campaign slot before it creates the menu, whose field initialisers make the
 * widgets that the Build methods then put in place. Pressing a box passes its upgrade's key to
 * SelectUpgrade.
 */
namespace Harnvale;

public sealed partial class ArmoryMenu
{
    private const int StallsInRow = 4;
    private const float StallWidth = 306;
    private const float StallHeight = 245;
    private const float Gap = 8;

    private readonly ArmoryStall[] stalls = ArmoryStall.All;
    private readonly List<UpgradeBox> upgradeButtons = [];
    private readonly Label title = Kit.Term("armory_choose", 24).Inked().Left();
    private readonly Label description = Kit.Term("armory_hint", 19).Prose(Palette.FadedInk).Left();
    private readonly Label rank = Kit.Text("", 26).Inked().Wide(56);
    private readonly Counter upgradePoints = new Counter("icons/home/armory", width: 150).Named("Points");
    private readonly RaisedButton upgradeButton = Kit.Button("armory_upgrade", Tone.Green).Named("Upgrade").Sized(170, 62);
    private readonly AudioSource selectSound = AudioSource.Effect("Select");
    private readonly Widget youHavePointsLeftToSpend = Kit.Shade().Named("PointsLeft").Hidden();

    [Scene(StringConfig.Scene_Armory)]
    private static void Build(Scene scene)
    {
        CampaignData.Load();
        MenuScenery.Install(scene);
        var menu = new ArmoryMenu();
        // This query is lazy: BuildStall runs only when the spread below walks the rows. Walking
        // them a second time would build the stalls again and add their boxes to upgradeButtons
        // twice.
        var rows = menu.stalls.Chunk(StallsInRow).Select(row => new Row(Gap, row.Select(menu.BuildStall)));
        // Four stalls with a gap after each, less the last gap: 4 * (306 + 8) - 8 = 1248.
        var body = new Column(Gap, [.. rows, menu.BuildCounter()]).WideUpTo(StallsInRow * (StallWidth + Gap) - Gap);
        scene.Add(Kit.Page("armory_title", Back, body, menu.upgradePoints).With(menu).With(menu.selectSound));
        scene.Add(new Canvas(1, menu.BuildNotice()));
    }

    private Widget BuildStall(ArmoryStall stall)
    {
        // The barricade line has to be entered before the boxes are made from the stall's
        // upgrades, or it would get no box.
        if (stall.isCastle && CampaignData.saveSlotIndex == CampaignData.ENDLESS_GRULKS_SAVE_SLOT)
            stall.upgrades[CampaignData.U_ENDLESS_BARRICADE] = "field/barricade/section";
        // The list is made at once because the boxes are used twice; a lazy query would give
        // upgradeButtons different boxes from those that the stall shows.
        var boxes = stall.upgrades.Select(line => new UpgradeBox(line.Key, line.Value).OnClick(() => SelectUpgrade(line.Key))).ToList();
        // A closed stall still shows its boxes, but they stay out of upgradeButtons.
        if (stall.IsOpen)
            upgradeButtons.AddRange(boxes);
        return stall.Build(boxes).WideUpTo(StallWidth).Tall(StallHeight);
    }

    private Row BuildCounter() => new Row(10,
        Kit.Parchment(new Column(0, title, description).Grown(), rank, upgradeButton.OnClick(Upgrade)).Tall(96).Grown(),
        Kit.IconButton("Skins", "figures/hats/royal", Tone.Purple, SkinButton, 72),
        Kit.IconButton("Shop", "icons/home/shop", Tone.Orange, ShopButton, 72),
        Kit.Button("armory_ready", Tone.Blue, ReadyButton).Named("Ready").Sized(170, 72));

    private Widget BuildNotice()
    {
        // Closing the notice and choosing to spend both just hide it and leave the player at the
        // stalls; only the go-on button calls MapButton.
        void Dismiss() => youHavePointsLeftToSpend.Active = false;
        return youHavePointsLeftToSpend.Holding(Kit.Dialog(Kit.Term("armory_title", 34), Kit.CloseButton(Dismiss),
            Kit.Icon("icons/home/armory", 84),
            Kit.Term("armory_points_left", 23).Prose(),
            new Row(14,
                Kit.Button("armory_spend", Tone.Green, Dismiss).Named("Spend").Wide(220),
                Kit.Button("armory_go_on", Tone.Blue, MapButton).Named("GoOn").Wide(220))).Wide(580));
    }
}
