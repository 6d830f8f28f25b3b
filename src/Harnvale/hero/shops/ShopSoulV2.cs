using static Harnvale.ShopSoulUtils;

namespace Harnvale;

/// <summary>How a pack of soul stones is paid for. Only the first two kinds are offered.</summary>
public enum IAP_SOUL { ADS, GEM, P_1, P_2, P_3 }

/// <summary>One pack of soul stones.</summary>
public sealed class SoulData
{
    public IAP_SOUL iap;
    public int reward;
    public int gem;
}

/// <summary>The soul-stone shop's list and cooldowns.</summary>
public static class ShopSoulUtils
{
    public const string KEY_GET_SOUL_BY_ADS = "key_getsoulbyads";
    public const string KEY_GET_SOUL_BY_GEM = "key_getsoulbygem";

    private static List<SoulData> _datas = [];

    public static void Init() => _datas = OfferRow.ReadList<SoulData>(RemoteData.SoulPointData);

    public static List<SoulData> GetDatas() => _datas;

    /// <summary>The first pack of a kind sets the amount for all of that kind.</summary>
    public static int GetRewareByPacket(IAP_SOUL iap) => _datas.Find(data => data.iap == iap)?.reward ?? 0;

    public static void SetNextTimeAds() => TimeUtils.SetNextTime(KEY_GET_SOUL_BY_ADS, RemoteData.SoulPointWaitAds);

    public static void SetNextTimeGem() => TimeUtils.SetNextTime(KEY_GET_SOUL_BY_GEM, RemoteData.SoulPointWaitGem);
}

/// <summary>The soul-stone shop.</summary>
public sealed class ShopSoulV2() : PackShop<ShopSoulV2>(Currency.SOUL_STONE, LocalType.BUY_SOUL)
{
    protected override int Balance => ShopData.soulstones;

    protected override bool ChimesForGems => false;

    protected override IEnumerable<CurrencyPack> ReadPacks()
    {
        ShopSoulUtils.Init();
        return GetDatas().Where(data => data.iap is IAP_SOUL.ADS or IAP_SOUL.GEM).Select(data => data.iap == IAP_SOUL.ADS
            ? new CurrencyPack(GetRewareByPacket(data.iap), null, KEY_GET_SOUL_BY_ADS, SetNextTimeAds)
            : new CurrencyPack(GetRewareByPacket(data.iap), data.gem, KEY_GET_SOUL_BY_GEM, SetNextTimeGem));
    }

    [Template(Folder + nameof(ShopSoulV2))]
    private static Node Build() => new ShopSoulV2().Layout("soul_shop_title", "soul_shop_help");
}
