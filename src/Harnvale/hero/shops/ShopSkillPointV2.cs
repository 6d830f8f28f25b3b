/*
 * Turns the remote list of skill-point offers into packs for PackShop, which builds the rows,
 * takes payment and pays out. ReadPacks fills the static list through Init and then maps each
 * entry to a price, a cooldown key and the action that starts that cooldown. Videos and gems have
 * separate cooldowns.
 */
using static Harnvale.ShopSkillPointUtils;

namespace Harnvale;

/// <summary>How a pack of skill points is paid for.</summary>
public enum IAP_SKILLPOINT { ADS, GEM }

/// <summary>One pack of skill points.</summary>
public sealed class SkillPointData
{
    public IAP_SKILLPOINT iap;
    public int reward;
    /// <summary>
    /// Read only for GEM entries; a video pack gets a null price instead.
    /// </summary>
    public int gem;
}

/// <summary>The skill-point shop's list and cooldowns.</summary>
public static class ShopSkillPointUtils
{
    public const string KEY_GET_SKILLPOINT_BY_ADS = "key_getskillpointbyads";
    public const string KEY_GET_SKILLPOINT_BY_GEM = "key_getkillpointbygem";

    private static List<SkillPointData> _datas = [];

    public static void Init() => _datas = OfferRow.ReadList<SkillPointData>(RemoteData.SkillPointData);

    public static List<SkillPointData> GetDatas() => _datas;

    /// <summary>
    /// The first entry of a kind sets the reward for all: two ADS entries of 5 and 10 both give 5.
    /// A kind that is not listed gives 0.
    /// </summary>
    public static int GetRewareByPacket(IAP_SKILLPOINT iap) => _datas.Find(data => data.iap == iap)?.reward ?? 0;

    public static void SetNextTimeAds() => TimeUtils.SetNextTime(KEY_GET_SKILLPOINT_BY_ADS, RemoteData.SkillPointGemWaitAds);

    public static void SetNextTimeGem() => TimeUtils.SetNextTime(KEY_GET_SKILLPOINT_BY_GEM, RemoteData.SkillPointGemWaitGem);
}

/// <summary>The skill-point shop.</summary>
public sealed class ShopSkillPointV2() : PackShop<ShopSkillPointV2>(Currency.SKILL_POINT, LocalType.BUY_SKILLPOINT)
{
    protected override int Balance => ShopData.skillpoints;

    protected override IEnumerable<CurrencyPack> ReadPacks()
    {
        ShopSkillPointUtils.Init();
        // Numbers outside the enum are dropped first, or they would fall into the gem branch.
        return GetDatas().Where(data => Enum.IsDefined(data.iap)).Select(data => data.iap == IAP_SKILLPOINT.ADS
            ? new CurrencyPack(GetRewareByPacket(data.iap), null, KEY_GET_SKILLPOINT_BY_ADS, SetNextTimeAds)
            : new CurrencyPack(GetRewareByPacket(data.iap), data.gem, KEY_GET_SKILLPOINT_BY_GEM, SetNextTimeGem));
    }

    protected override void Granted() => SkillV2.instance?.BuySkillPointDone();

    [Template(Folder + nameof(ShopSkillPointV2))]
    private static Node Build() => new ShopSkillPointV2().Layout("skill_shop_title", "skill_shop_help");
}
