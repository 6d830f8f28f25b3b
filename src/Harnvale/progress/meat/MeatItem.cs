namespace Harnvale;

/// <summary>One pack in the meat shop, named after how it is paid for. Once taken, it shows the time until it is back.</summary>
public sealed class MeatItem : PackRow
{
    public MeatItem(CurrencyPack pack, Picture? icon, Action<CurrencyPack, Node> pay) : base(pack, icon, pay)
    {
        Name = $"Meat{(pack.Gems == null ? MeatData.Kind.ADS : MeatData.Kind.GEM)}";
        if (pack.Gems == null)
            btnGet.Label.Text = Terms.Get("meat_watch");
    }
}
