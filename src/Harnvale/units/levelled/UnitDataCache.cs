/*
 * Joins the base table, loaded once with the shared instance, to the growth formulas of
 * UpgradeData. Levels come from the caller, and results are computed on each call, so newly
 * received growth rows take effect at once.
 */
namespace Harnvale;

/// <summary>Answers what a kind's numbers and looks are at a level.</summary>
public sealed class UnitDataCache
{
    public readonly CfUnitData unitData = CfUnitData.Load();

    public static UnitDataCache instance => field ??= new UnitDataCache();

    public AvatarData avatarData => AvatarData.Shared;

    public RankCollection rankData => RankCollection.Shared;

    public Picture GetIcon(int avatar) => avatarData.GetIcon(avatar);

    public Picture GetRankIcon(RANK_TYPE rank) => rankData.GetIcon(rank);

    public bool IsHasUnit(Unit.Type type) => unitData.datas.ContainsKey(type);

    /// <summary>
    /// A kind missing from the table throws here, as in GetDamage and GetRange, so ask IsHasUnit
    /// first. GetSlotData answers null instead.
    /// </summary>
    public int GetHealth(Unit.Type type, int level) => Maths.Round(UpgradeData.GetHealth(unitData.datas[type], level));

    public float GetDamage(Unit.Type type, int level) => UpgradeData.GetDamage(unitData.datas[type], level);

    public float GetRange(Unit.Type type, int level) => UpgradeData.GetRange(unitData.datas[type], level);

    public SlotData? GetSlotData(Unit.Type type, int level) =>
        unitData.datas.TryGetValue(type, out var row) ? row.slots?.GetSlotDataByLevel(level) : null;
}
