/*
 * Fits the shared PackShop to meat by supplying its balance, packs and rows, and adds a counter
 * for gems. ReadPacks turns each MeatData into a CurrencyPack, RowOf wraps that in a MeatItem, and
 * Granted refreshes the gems and informs the sandbox.
 */
namespace Harnvale;

/// <summary>Sells the sandbox's meat, for a video or for gems.</summary>
public sealed class ShopMeatsV2() : PackShop<ShopMeatsV2>(Currency.MEAT, LocalType.BUY_GEM)
{
    private readonly Counter gems = new("icons/currency/GEM");

    protected override int Balance => ShopData.meats;

    public override void Init()
    {
        gems.Label.Text = ShopData.gems.ToString();
        base.Init();
    }

    /// <summary>Shows the wallet's meat, and the gems that a pack may have cost.</summary>
    public void LoadUI() => (BalanceLabel.Text, gems.Label.Text) = (ShopData.meats.ToString(), ShopData.gems.ToString());

    public void AddMeat(int amount, Node from) => AddPoints(amount, from);

    public override void Close()
    {
        HomeUI.instance?.LoadUI();
        SandBoxV2.instance?.ShowUI();
        base.Close();
    }

    protected override IEnumerable<CurrencyPack> ReadPacks()
    {
        // Loads the packs before GetDatas is read, since the list is empty without it.
        MeatUtils.Init();
        // A null price marks a pack paid for with a video, and MeatItem chooses its name and
        // button text by it.
        return MeatUtils.GetDatas().Select(pack => pack.iap == MeatData.Kind.GEM
            ? new CurrencyPack(MeatUtils.GetMeatByPacket(pack.iap), pack.gem, MeatUtils.KEY_GET_MEAT_BY_GEM, MeatUtils.SetNextTimeGem)
            : new CurrencyPack(MeatUtils.GetMeatByPacket(pack.iap), null, MeatUtils.KEY_GET_MEAT_BY_ADS, MeatUtils.SetNextTimeAds));
    }

    protected override PackRow RowOf(CurrencyPack pack, Picture? icon) => new MeatItem(pack, icon, Pay);

    protected override void Granted()
    {
        // Read again because the pack may have been paid for in gems.
        gems.Label.Text = ShopData.gems.ToString();
        SandBoxV2.instance?.BuyMeatDone();
    }

    [Template(Folder + nameof(ShopMeatsV2))]
    private static Node Build()
    {
        var shop = new ShopMeatsV2();
        return shop.Layout("meat_title", "meat_hint", shop.gems);
    }
}
