/*
 * Gathers the inputs in HeroBaseData and hands them to HeroStatCalculator, with the experience
 * need looked up from the level.
 */
using SkillSystem;

namespace Harnvale;

/// <summary>All that goes into the hero's numbers.</summary>
public sealed record HeroBaseData
{
    public int level = 1;
    public int baseAtk = 30;
    public int baseHp = 400;
    public int exp;
    public List<EquipmentInstance> equipped = [];
    public SkillLevelData? skillLevels;
}

/// <summary>The ways into <see cref="HeroStatCalculator"/>.</summary>
public static class HeroStatFormula
{
    public static HeroFinalStats Calc(HeroBaseData data) =>
        HeroStatCalculator.CalculateFinalStats(data, HeroUtils.GetExpToNextLevel(data.level));

    /// <summary>
    /// Works on a copy with its own list, so the hero's data stays as it was. A null add is dropped
    /// by OfType, and a null remove takes nothing away.
    /// </summary>
    public static HeroFinalStats CalcPreview(HeroBaseData data, EquipmentInstance? add, EquipmentInstance? remove) =>
        Calc(data with { equipped = [.. data.equipped.Append(add).OfType<EquipmentInstance>().Where(item => item != remove)] });

    public static StatBlock CalcOld(HeroBaseData data) => Calc(data).ToStatBlock();
}
