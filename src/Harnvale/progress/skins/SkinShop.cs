/*
 * Runs the shop panel in which skins are looked at and tried on. Build wires the figures, the
 * wardrobe and the layout together, and OnEnable opens the kind last chosen. SelectUnit rebuilds
 * the cards for a kind, selects the skin it wears and redresses the figures. A click on a card
 * goes to SelectSkin, which lights the card, fills the detail panel and tries the skin on its
 * figure. Closing the wardrobe runs SelectUnit again, so the panel picks up what was changed
 * there.
 */
using static Harnvale.Skin;

namespace Harnvale;

/// <summary>The shop's skin panel: six figures to choose from, the chosen kind's skins, and one skin in detail.</summary>
public sealed class SkinShop : Behaviour
{
    public static readonly SkinableUnit[] units =
        [SkinableUnit.MINER, SkinableUnit.KELVORN, SkinableUnit.ARCHER, SkinableUnit.TASKAR, SkinableUnit.WYZZOR, SkinableUnit.GIANT];

    /// <summary>
    /// Filled in the order of units, which is also the order in which the figures stand in the row.
    /// </summary>
    public readonly OrderedDictionary<SkinableUnit, UnitSkinDisplay> unitsToDisplays = [];
    public SkinableUnit selectedUnitToSkin;

    private readonly UnitPortrait selectedImage = new(48);
    private readonly Label selectedUnitTitle = Kit.Text("", 28).Left();
    private readonly Row skinCards = new Row(10).Packed(Align.Centre);
    private readonly SelectedSkinPanel selectedSkinPanel;
    private readonly RaisedButton wardrobeButton = Kit.Button("skin_wardrobe", Tone.Blue).Named("Wardrobe").Sized(180, 52);

    /// <summary>
    /// Done in the constructor because a field initialiser cannot refer to this.
    /// </summary>
    private SkinShop() => selectedSkinPanel = new SelectedSkinPanel(this);

    /// <summary>Skins may be bought in the middle of a battle, but not changed there.</summary>
    public static bool IsInBattle => Scenes.Current == StringConfig.Scene_Game;

    public static Widget Build()
    {
        var shop = new SkinShop();
        // Each pass has its own kind variable, so a click handler keeps the kind it was made for.
        foreach (var kind in units)
            shop.unitsToDisplays[kind] = new UnitSkinDisplay($"Skins{kind}").OnClick(() => shop.SelectUnit(kind));
        var wardrobe = SelectSkinMenu.Build(onClose: () => shop.SelectUnit(shop.selectedUnitToSkin));
        shop.wardrobeButton.OnClick(() => wardrobe.Active = true);
        var choices = Kit.Panel(
            Kit.Well(new Row(0, shop.unitsToDisplays.Values).Packed(Align.Centre)).Padded(2, 8),
            new Row(12, Kit.Slot(54, shop.selectedImage), shop.selectedUnitTitle.Grown(), shop.wardrobeButton),
            shop.skinCards,
            Kit.Term("skin_set_hint", 17).Muted().Wrapped().Grown());
        var body = new Row(10, choices.Grown().Filled(), shop.selectedSkinPanel.View.Sized(346, Shop.PanelHeight));
        return new Widget(nameof(SkinShop)).Holding(body.Filled(), wardrobe).With(shop);
    }

    public static string NameOf(Unit.Type type) => Terms.Get(type == Unit.Type.MINER ? "armory_miner" : $"unlocked_{type}");

    public static Picture? GetSpriteForSkin(Unit.Type type, Skin skin)
    {
        // The order is the preference for types the switch does not name: a skin with no helmet
        // but a bag and a weapon is shown by its bag.
        string[][] anyOf = [skin.helmetAttachments, skin.bagAttachments, skin.weaponAttachments, skin.quiverAttachments];
        var pieces = type switch
        {
            Unit.Type.KELVORN or Unit.Type.MINER => skin.weaponAttachments,
            Unit.Type.TASKAR => skin.arrowAttachments,
            Unit.Type.WYZZOR or Unit.Type.GIANT => skin.helmetAttachments,
            _ => Array.Find(anyOf, list => list.Length > 0),
        };
        // The last name in the list counts as the finest, so of three pieces the third is shown.
        // No list, an empty list or a blank last name gives null.
        return pieces is [.., not "" and var finest] ? AssetCache.GetWeaponAndArmorSprite(finest) : null;
    }

    public static void BackButton() => Shop.LoadPreviousScene();

    public void SelectUnit(SkinableUnit kind)
    {
        selectedUnitToSkin = kind;
        var type = GetTypeFromSkinnableUnit(kind);
        selectedImage.Show(type);
        selectedUnitTitle.Text = NameOf(type);
        foreach (var (shown, display) in unitsToDisplays)
            display.SetSelected(shown == kind);

        var skins = SkinData.GetSkins(type) ?? [];
        skins.Sort((a, b) => a.cost.CompareTo(b.cost));
        skinCards.DestroyChildren();
        foreach (var skin in skins)
            skinCards.Add(new SkinCard(skin, GetSpriteForSkin(type, skin)).OnClick(() => SelectSkin(skin)));
        // The cards must already be in the row, since SelectSkin lights the matching one. When the
        // kind wears none, no card is lit.
        SelectSkin(SkinData.GetCurrentSkin(type));
        // Comes last to put back on each figure what its kind wears. That clears skins tried on
        // earlier, and also none, which SelectSkin would have shown on the miner's figure.
        SetDisplaysToDefaultSkins();
    }

    public void SelectSkin(Skin skin)
    {
        foreach (var card in skinCards.Children.OfType<SkinCard>())
            card.glow.Active = card.skin == skin;
        selectedSkinPanel.SelectSkin(skin);
        DisplaySkin(skin);
    }

    /// <summary>Only tries it on.</summary>
    public void DisplaySkin(Skin skin) => unitsToDisplays.GetValueOrDefault(skin.unit)?.Init(skin);

    public void SetDisplaysToDefaultSkins()
    {
        Log.Info("Set up default skins");
        foreach (var (kind, display) in unitsToDisplays)
        {
            // A stored skin that has left the catalogue belongs to no kind, and would stand here as a miner.
            var worn = SkinData.GetCurrentSkin(GetTypeFromSkinnableUnit(kind));
            // A fresh skin carries the kind here, because none is shared and writing a unit into
            // it would change it for all kinds.
            display.Init(worn == SkinData.none ? new Skin { name = worn.name, unit = kind } : worn);
        }
    }

    protected override void OnEnable()
    {
        wardrobeButton.Active = !IsInBattle;
        SelectUnit(selectedUnitToSkin);
    }
}
