namespace Harnvale;

/// <summary>Sells the sandbox's meat, for a video or for gems.</summary>
public sealed class ShopMeatsV2 : PopupUIV2<ShopMeatsV2>
{
    private readonly Counter txtMeats = new("icons/currency/MEAT") { Name = "ShopMeat" };
    private readonly Counter gems = new("icons/currency/GEM");
    private readonly Column rows = new(10);

    public override void Init()
    {
        MeatUtils.Init();
        foreach (var pack in MeatUtils.GetDatas())
            rows.Add(new MeatItem(pack));
        LoadUI();
        base.Init();
    }

    public void LoadUI() => (txtMeats.Label.Text, gems.Label.Text) = (ShopData.meats.ToString(), ShopData.gems.ToString());

    public void AddMeat(int amount, Node from)
    {
        LoadUI();
        var before = ShopData.meats;
        CurrencyConfig.AddCurrency(Currency.MEAT, amount, LocalType.BUY_GEM);
        CurrencyConfig.SpawnEffect(txtMeats.Icon.Picture, before, ShopData.meats, txtMeats.Label, from, txtMeats.Icon);
        SandBoxV2.instance?.BuyMeatDone();
    }

    public override void Close()
    {
        HomeUI.instance?.LoadUI();
        SandBoxV2.instance?.ShowUI();
        base.Close();
    }

    [Template(Folder + nameof(ShopMeatsV2))]
    private static Node Build()
    {
        var shop = new ShopMeatsV2 { showOnLoad = true };
        return Kit.Popup(shop, "meat_title", 640, null, new Row(12, shop.txtMeats, shop.gems), Kit.Term("meat_hint", 19).Muted(), shop.rows);
    }
}
