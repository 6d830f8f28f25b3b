namespace Harnvale;

/// <summary>One offer of a currency, for a video or for gems.</summary>
/// <param name="Gems">The price; none for a video.</param>
/// <param name="StartCooldown">Sets the end time that <paramref name="CooldownKey"/> names.</param>
public sealed record CurrencyPack(int Amount, int? Gems, string CooldownKey, Action StartCooldown);

/// <summary>A popup that hands out one currency, with a row for each pack.</summary>
public abstract class PackShop<T>(Currency currency, LocalType source) : PopupUIV2<T> where T : PackShop<T>
{
    private readonly Counter balance = new($"icons/currency/{currency}");
    private readonly List<PackRow> rows = [];
    private readonly Column list = new(10);

    protected abstract int Balance { get; }

    /// <summary>Whether a pack bought with gems also rings; one given for a video always does.</summary>
    protected virtual bool ChimesForGems => true;

    protected Label BalanceLabel => balance.Label;

    public override void Init()
    {
        rows.AddRange(ReadPacks().Select(pack => RowOf(pack, balance.Icon.Picture)));
        list.Holding(rows).Holding(rows.Count == 0 ? Kit.Term("gear_no_offers").Muted() : null);
        rows.ForEach(row => row.LoadUI());
        balance.Label.Text = Balance.ToString();
        base.Init();
    }

    /// <summary>Always pays; only the flight of icons needs the shop to be open.</summary>
    public void AddPoints(int amount, Node transStart)
    {
        var before = Balance;
        CurrencyConfig.AddCurrency(currency, amount, source);
        if (!IsDestroyed)
            CurrencyConfig.SpawnEffect(balance.Icon.Picture, before, Balance, balance.Label, transStart, balance.Icon);
        EventDispatcher.RaiseEvent(EventList.UpdateGemAndSoul, true);
        Granted();
    }

    protected abstract IEnumerable<CurrencyPack> ReadPacks();

    protected virtual PackRow RowOf(CurrencyPack pack, Picture? icon) => new(pack, icon, Pay);

    protected virtual void Granted() { }

    /// <param name="beside">Shown after the balance, such as a second currency that the packs are paid with.</param>
    protected Node Layout(string titleTerm, string helpTerm, Node? beside = null)
    {
        showOnLoad = true;
        var help = Kit.Term(helpTerm, 20).Muted().Wrapped().Left().Wide(beside == null ? 420 : 230);
        return Kit.Popup(this, titleTerm, 680, null, new Row(16, help, balance).Holding(beside), list);
    }

    protected void Pay(CurrencyPack pack, Node button)
    {
        pack.StartCooldown();
        AddPoints(pack.Amount, button);
        if (pack.Gems == null || ChimesForGems)
            HeroKit.Play(SoundKey.MAGICAL_STAR);

        // All packs of a kind share one cooldown.
        if (!IsDestroyed)
            rows.ForEach(row => row.LoadUI());
    }
}

/// <summary>The row of one pack.</summary>
public class PackRow : OfferRow
{
    private readonly CurrencyPack pack;
    private readonly Action<CurrencyPack, Node> pay;

    public PackRow(CurrencyPack pack, Picture? icon, Action<CurrencyPack, Node> pay)
    {
        (this.pack, this.pay, Name) = (pack, pay, pack.Gems == null ? "VideoPack" : "GemPack");
        if (pack.Gems is { } price)
            (btnGet.Icon.Picture, btnGet.Label.Text) = (HeroKit.Gem, price.ToString());
        Present(Kit.Slot(84, Kit.Icon(icon, 64)), Kit.Text($"+{pack.Amount}", 38).Inked().Left().Grown());
    }

    public override bool IsBuyUseAds => pack.Gems == null;

    protected override string CooldownKey => pack.CooldownKey;

    protected override void Get()
    {
        if (pack.Gems is not { } price)
        {
            WatchVideo(() => pay(pack, btnGet));
        }
        else if (ShopData.gems < price)
        {
            GlobalPopup.ShowNotice(Terms.Get("You don't have enough gem"));
        }
        else
        {
            ShopData.SpendGems(price);
            pay(pack, btnGet);
        }
    }
}
