/*
 * Sets up a page for trying the hero screens, with buttons that open popups, buttons that grant
 * currency, and a counter for each balance. Build fills the scene and attaches a TestHeroUI, whose
 * OnStart loads the shop data that the counters read. Grants go through CurrencyConfig, and the
 * counters look at ShopData in every frame, so no event is needed between them.
 */
namespace Harnvale;

/// <summary>For working on the hero's screens without playing: <c>./run --developer --scene TestHero</c>.</summary>
public sealed class TestHeroUI : Behaviour
{
    public const string SceneName = "TestHero";

    /// <summary>
    /// Added at each press, the same for every currency.
    /// </summary>
    private const int Grant = 5000;

    protected override void OnStart() => ShopData.Load();

    [Scene(SceneName)]
    private static void Build(Scene scene)
    {
        MenuScenery.Install(scene);
        var buttons = new Grid(2, 12,
            Button("btnHero", "hero_title", "icons/home/hero", () => UISupport.CreatePopup<HerosV2>()),
            Button("btnSkill", "skill_title", "icons/home/skills", () => UISupport.CreatePopup<SkillV2>()),
            Button("btnMerge", "gear_merge", "hero/ui/merge", EquipmentUtils.ShowEquipmentV2),
            Button("btnEffMerge", "hero_test_effect", "ui/signs/sparkle", () => UISupport.CreatePopup<MergeItemV2>()),
            Button("btnShopGear", "gear_shop_title", "icons/home/shop", GlobalPopup.ShowShopGear),
            Granting("btnAddSoulStone", Currency.SOUL_STONE),
            Granting("btnAddSkillPoint", Currency.SKILL_POINT),
            Granting("btnAddGem", Currency.GEM));
        scene.Attach(new TestHeroUI());
        var balances = new Row(12, Balance(Currency.SOUL_STONE, () => ShopData.soulstones),
            Balance(Currency.SKILL_POINT, () => ShopData.skillpoints), Balance(Currency.GEM, () => ShopData.gems));
        scene.Add(Kit.Page("hero_test_title", Game.MainMenu, new Widget().Holding(Kit.Panel(balances, buttons))));
    }

    /// <summary>Shows at once what a grant or a purchase has done.</summary>
    private static Counter Balance(Currency currency, Func<int> held)
    {
        // The picture is found by the name of the enum member, as in icons/currency/GEM, so
        // renaming a member means renaming its picture.
        var counter = new Counter($"icons/currency/{currency}");
        // held is a function so that the balance is read anew each frame; a plain number would
        // stay as it was when the page was built.
        counter.Label.EveryFrame(() => counter.Label.Text = held().ToString());
        return counter;
    }

    private static RaisedButton Button(string name, string term, Picture icon, Action action) =>
        Kit.Button(term, Tone.Blue, action, icon).Named(name).Wide(300);

    private static RaisedButton Granting(string name, Currency currency)
    {
        var button = Kit.PriceButton(name, $"icons/currency/{currency}", onClick: () =>
            CurrencyConfig.AddCurrency(currency, Grant, LocalType.SHOP));
        // Replaces the button's price text with the amount granted.
        button.Label.Text = $"+{Grant}";
        return button.Wide(300);
    }
}
