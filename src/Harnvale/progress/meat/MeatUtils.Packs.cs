/*
 * Reads the meat packs from remote JSON and starts the cooldown of each way to pay. Init has to
 * run first: until then the list is empty and GetMeatByPacket returns 0.
 */
using System.Text.Json;

namespace Harnvale;

/// <summary>A pack of meat, and how it is paid for.</summary>
public sealed class MeatData
{
    public Kind iap;
    public int meat;
    public int gem;

    public enum Kind { ADS, GEM }
}

// The packs of the meat shop and their cooldowns.
public static partial class MeatUtils
{
    public const string KEY_GET_MEAT_BY_ADS = "key_getmeatbyads";
    public const string KEY_GET_MEAT_BY_GEM = "key_getmeatbygem";

    private static List<MeatData> _datas = [];

    public static void Init()
    {
        try
        {
            _datas = JsonListHelper.FromJson<MeatData>(RemoteData.MeatData);
        }
        catch (JsonException problem)
        {
            Log.Warning($"The meat packs are unreadable: {problem.Message}");
            // Unreadable remote text falls back to the default value, so the shop still has packs
            // to sell.
            _datas = JsonListHelper.FromJson<MeatData>(RemoteData.DefaultOf(nameof(RemoteData.MeatData)));
        }
    }

    public static List<MeatData> GetDatas() => _datas;

    /// <summary>
    /// The first pack of a kind decides the amount; a kind without a pack gives 0.
    /// </summary>
    public static int GetMeatByPacket(MeatData.Kind kind) => _datas.Find(pack => pack.iap == kind)?.meat ?? 0;

    public static void SetNextTimeAds() => TimeUtils.SetNextTime(KEY_GET_MEAT_BY_ADS, RemoteData.MeatGemWaitAds);

    public static void SetNextTimeGem() => TimeUtils.SetNextTime(KEY_GET_MEAT_BY_GEM, RemoteData.MeatGemWaitGem);
}
