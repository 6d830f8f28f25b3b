/*
 * Lays out the item popup and fills it from the current item. Build makes the popup once and puts
 * the widgets, which are created with the object, into place through Facts, Costs and BindButtons.
 * RefreshAll then writes the item's level, stats, bonuses and prices into them; it runs from Setup
 * and again at each UpdateGemAndSoul event. The drawing code only reads the item and the balances,
 * and leaves changing them to the button handlers.
 */
using static Harnvale.EquipmentStatCalculator;
using static Harnvale.HeroKit;

namespace Harnvale;

// What the detail looks like.
public sealed partial class ItemDetailV2
{
    /// <summary>
    /// The rows are built once and reused, so this is also the most that can be shown: a seventh
    /// bonus of an item would not appear.
    /// </summary>
    public const int BonusRowCount = 6;

    private readonly GearFrame frame = new(150);
    private readonly Image rays = Kit.Rays(210);
    private readonly Label txtName = Kit.Text("", 30).Named("ItemName");
    private readonly Bar levelBar = new(Palette.Gold);
    private readonly Label txtAtk = Kit.Text("", 26).Inked();
    private readonly Label txtHp = Kit.Text("", 26).Inked();
    private readonly Label txtAtkMax = Kit.Text("", 19).Inked().Coloured(Palette.FadedInk);
    private readonly Label txtHpMax = Kit.Text("", 19).Inked().Coloured(Palette.FadedInk);
    private readonly Label txtCostSoulstone = Kit.Text("", 24);
    private readonly Label txtCostGem = Kit.Text("", 24);
    private readonly LevelItemBonus[] bonusRows = [.. Enumerable.Range(0, BonusRowCount).Select(_ => new LevelItemBonus())];
    private readonly RaisedButton btnEquip = Kit.Button("gear_equip", Tone.Blue).Named("Equip");
    private readonly RaisedButton btnUnequip = Kit.Button("gear_unequip", Tone.Orange).Named("Unequip");
    private readonly RaisedButton btnDowngrade = Kit.Button("gear_downgrade", Tone.Red).Named("Downgrade");
    private readonly RaisedButton btnUpgrade = Kit.Button("gear_upgrade", Tone.Green).Named("Upgrade");
    private readonly RaisedButton btnUpgradeMax = Kit.Button("gear_upgrade_max", Tone.Gold).Named("UpgradeMax").Hidden();
    private readonly RaisedButton btnShop = Kit.Button("gear_shop", Tone.Gold, icon: SoulStone).Named("SoulShop");
    private readonly Image dotUpUpgrade = Kit.Dot();
    private readonly Image tutorialEquip = Kit.PointingHand().Named("EquipHint");
    private readonly Row actions = new Row(12).Packed(Align.Start);

    /// <summary>
    /// Does not play on enable, so opening the popup shows no sparkle; PlayEffUpgrade starts it
    /// after a purchase.
    /// </summary>
    private readonly Particles _effUpgrade = new(new ParticleStyle
    {
        Pictures = ["ui/signs/sparkle"],
        Color = Palette.Gold,
        Burst = 22,
        Speed = new(1.6f, 3.6f),
        Size = new(0.4f, 0.9f),
        Drag = 2,
        FollowsNode = true,
    })
    { PlaysOnEnable = false, Unscaled = true };

    public void RefreshAll()
    {
        // The event listener is bound in Build, before Setup has given an item, so a refresh may
        // come with nothing to draw.
        if (_instance is not { data: var data, level: var level })
            return;
        // The cap serves both the bar and the maximum stats. The bar divides by it as a float:
        // level 15 of 60 fills 0.25, where whole numbers would give 0.
        var cap = EquipmentUtils.GetMaxLevelById(data.id);
        frame.ShowItem(_instance);
        rays.Color = frame.Color;
        txtName.Text = EquipmentUtils.GetRarityAndName(data);
        (levelBar.Fill, levelBar.Label.Text) = (level / (float)cap, Terms.Format("Lv: {0}/{1}", level, cap));
        (txtAtk.Text, txtAtkMax.Text) = ($"{CalculateAttack(data, level)}", Terms.Format("gear_max_value", CalculateAttack(data, cap)));
        (txtHp.Text, txtHpMax.Text) = ($"{CalculateHp(data, level)}", Terms.Format("gear_max_value", CalculateHp(data, cap)));
        BuildLevelBonuses(data, level);

        // One answer drives all the level buttons: without an affordable or permitted upgrade the
        // shop button appears, while the upgrade button stays in sight but cannot be pressed.
        var can = IsCanUpgrade();
        (btnEquip.Active, btnUnequip.Active, btnShop.Active) = (!_isEquipped, _isEquipped, !can);
        btnUpgrade.Interactable = dotUpUpgrade.Active = can;
        // A refresh can only hide this button. RevealUpgradeX shows it, after a single upgrade
        // that leaves another within reach.
        btnUpgradeMax.Active &= can;
        // The price of the step from the current level to the next, from the same functions that
        // BuyLevels charges by.
        ShowCost(txtCostSoulstone, EquipmentUpgradeCostCalculator.CalculateSoulstoneCost(level), ShopData.soulstones);
        ShowCost(txtCostGem, EquipmentUpgradeCostCalculator.CalculateGemCost(level), ShopData.gems);
    }

    [Template(Folder + nameof(ItemDetailV2))]
    private static Node Build()
    {
        var detail = new ItemDetailV2 { showOnLoad = true };
        // Purchases and downgrades raise this event through AnnounceLevel, so their handlers need
        // not call RefreshAll themselves.
        return Kit.Popup(detail, "gear_detail", 888, null, detail.txtName, detail.Facts(), detail.Costs(), detail.BindButtons())
            .With(Listening.To(EventList.UpdateGemAndSoul, _ => detail.RefreshAll()));
    }

    /// <summary>
    /// The text gives the price first, then the balance. A balance equal to the price is enough and
    /// keeps the normal colour.
    /// </summary>
    private static void ShowCost(Label label, int cost, int balance) =>
        label.Coloured(balance < cost ? Palette.Loss : Palette.Cream).Text =
            $"{SupportFunc.FormatAmount(cost)}/{SupportFunc.FormatAmount(balance)}";

    private static Row Stat(Picture icon, Label now, Label atCap) => Kit.Parchment(Kit.Icon(icon, 34), now.Left().Grown(), atCap).Tall(54);

    private Row Facts() => new(14,
        Kit.Well(
            new Widget().Tall(180).Holding(rays, frame, new Showcase(_effUpgrade).Covering()),
            levelBar,
            Stat(AttackIcon, txtAtk, txtAtkMax),
            Stat(HealthIcon, txtHp, txtHpMax)).Wide(350),
        Kit.Well([Kit.Term("gear_bonuses", 20).Muted(), .. bonusRows]).Packed(Align.Start).Filled().Wide(472));

    private Row Costs() => new(30,
        Kit.Term("gear_next_level", 20).Muted(), Kit.Amount(SoulStone, txtCostSoulstone, 36), Kit.Amount(Gem, txtCostGem, 36));

    private Row BindButtons()
    {
        btnEquip.OnClick(Equip).Face.Add(tutorialEquip);
        btnUpgrade.OnClick(Upgrade).Face.Add(dotUpUpgrade);
        // Unequip needs the lambda: buttons are bound before Setup runs, so _onUnequip must be
        // read at the click, as it is still null here.
        return actions.Holding(btnEquip, btnUnequip.OnClick(() => Finish(_onUnequip)), btnDowngrade.OnClick(DownGrade), btnUpgrade,
            btnUpgradeMax.OnClick(UpgradeMax), btnShop.OnClick(Clicking(GlobalPopup.ShowShopSoul)));
    }

    private void BuildLevelBonuses(EquipmentData data, int level)
    {
        foreach (var (index, view) in bonusRows.Index())
        {
            // Rows past the end of the item's list are hidden and not set, since data.rows has no
            // entry for them. This also clears what a longer list left behind.
            view.Active = index < data.rows.Count;
            if (view.Active)
                view.Set(data.rows[index], level);
        }
    }
}
