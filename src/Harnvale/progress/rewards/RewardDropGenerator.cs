/*
 * Draws the rewards of a won battle from its level, difficulty or rank. Each mode's method is a
 * recipe of fixed entries, scaled by a factor, and of chance entries that are null when their draw
 * fails. Pay then drops the nulls, lowers the amounts while offline and displays the gems won, so
 * a recipe that ends in Pay should be called once for a win and not for a preview. The tables here
 * set how likely gear is and how far its draw leans towards higher ids.
 */
using static Harnvale.Currency;
using static Harnvale.EquipmentType;
using static Harnvale.SkillPointUtils;
using static Harnvale.SoulStoneUtils;

namespace Harnvale;

/// <summary>What a won battle pays in each mode. The lists are only drawn here; the win screen grants them.</summary>
public static partial class RewardDropGenerator
{
    /// <summary>
    /// Indexed by difficulty, from 0. Succeeds halves the chance while offline, so 0.30 becomes
    /// 0.15.
    /// </summary>
    private static readonly float[] CampaignGearChances = [0.30f, 0.45f, 0.60f];
    private static readonly float[] TournamentGearChances = [0.20f, 0.30f, 0.45f];
    private static readonly float[] RankGearChances = [0.05f, 0.10f, 0.15f, 0.20f, 0.30f, 0.40f, 0.60f];
    private static readonly float[] RankBases = [1, 1.05f, 1.10f, 1.15f, 1.20f, 1.30f, 1.40f];
    private static readonly float[] DifficultyBases = [1, 1.2f, 1.4f];

    /// <summary>From which level on a row holds, how much it favours rarer gear, and the gear chances of two families of modes.</summary>
    private static readonly LevelTier[] Tiers =
    [
        new(int.MinValue, 1.00f, 0.10f, 0.10f),
        new(1, 1.00f, 0.10f, 0.20f),
        new(30, 1.10f, 0.15f, 0.25f),
        new(50, 1.15f, 0.20f, 0.30f),
        new(100, 1.20f, 0.25f, 0.35f),
        new(150, 1.25f, 0.30f, 0.40f),
        new(200, 1.30f, 0.35f, 0.45f),
        new(250, 1.40f, 0.40f, 0.50f),
        new(300, 1.50f, 0.45f, 0.55f),
    ];

    private static int BonusGold => CoreUser.ins.GetBonusGoldVictory();

    /// <summary>
    /// At difficulty 1 and level 10, gear drops with a chance of 0.45. Its base is 1.2, so id 1
    /// weighs 0.6 · e^-0.3, about 0.44, against 1 for id 0.
    /// </summary>
    public static List<RewardData> GenRewardCampainMode(int difficulty, int level) => Pay(
        Gems(1),
        Scaled(SKILL_POINT, 1, GeneratePoints(level, difficulty)),
        Scaled(SOUL_STONE, 1, GenerateSouls(level, difficulty)),
        MaybeGear(RowOrLast(CampaignGearChances, difficulty), GearWeights(6, level, BaseOf(DifficultyBases, difficulty)), Weapon),
        MaybeCard(0.15f));

    public static List<RewardData> GenRewardTournament(int difficulty, int level) => Pay(
        Gems(1),
        Scaled(SKILL_POINT, 0.7f, GeneratePoints(level, difficulty)),
        Scaled(SOUL_STONE, 0.8f, GenerateSouls(level, difficulty)),
        MaybeGear(RowOrLast(TournamentGearChances, difficulty), GearWeights(6, level, BaseOf(DifficultyBases, difficulty)), Helm, Shield),
        MaybeCard(0.10f));

    public static List<RewardData> GenRewardEndlessGrulk(int level) => Pay(
        Gems(1),
        Scaled(SKILL_POINT, 2, GeneratePoints(level, 1)),
        Scaled(SOUL_STONE, 3, GenerateSouls(level, 1)),
        MaybeGear(TierOf(level).EndlessChance, GearWeights(4, level, TierOf(level).Base), Helm, Weapon));

    /// <summary>
    /// Halves round to the even number, so a factor of 0.5 makes 2 of 5 gems.
    /// </summary>
    public static List<RewardData> GenRewardShadowTower(int level) => Pay(
        Gems(0.5f),
        GenCurrency(GOLD, BonusGold),
        Scaled(SKILL_POINT, 0.7f, GeneratePoints(level, 2)),
        Scaled(SOUL_STONE, 0.8f, GenerateSouls(level, 2)),
        MaybeGear(TierOf(level).TowerChance, GearWeights(6, level, TierOf(level).Base), Helm));

    public static List<RewardData> GenRewardSurvival(int level) => Pay(
        Gems(0.5f),
        GenCurrency(GOLD, BonusGold),
        Scaled(SKILL_POINT, 1, GeneratePoints(level, 2)),
        Scaled(SOUL_STONE, 3, GenerateSouls(level, 2)),
        MaybeGear(TierOf(level).TowerChance, GearWeights(4, level, TierOf(level).Base), Cloak, Shield));

    /// <summary>
    /// The rank stands in for the level throughout, in the amounts as well as in the gear weights.
    /// </summary>
    public static List<RewardData> GenRewardPvP(int rank) => Pay(
        GenCurrency(GOLD, BonusGold),
        Scaled(SKILL_POINT, 1, GeneratePoints(rank, 1)),
        Scaled(SOUL_STONE, 0.8f, GenerateSouls(rank, 1)),
        MaybeGear(RowOrLast(RankGearChances, rank), GearWeights(3, rank, BaseOf(RankBases, rank)), Cloak, Shield));

    public static List<RewardData> GenRewardTimeAttack(int level) => Pay(
        Gems(1),
        Scaled(SOUL_STONE, 0.8f, GenerateSouls(level, 1)),
        MaybeGear(StreakChance(level), GearWeights(4, level, 1), Shield));

    public static List<RewardData> GenRewardKingDomTD(int level) => Pay(
        Gems(1.2f),
        Scaled(SOUL_STONE, 1.2f, GenerateSouls(level, 1)),
        MaybeCloak(level));

    public static List<RewardData> GenRewardBattleCard(int level) => Pay(
        Gems(1.2f),
        Scaled(SOUL_STONE, 1.2f, GenerateSouls(level, 1)),
        MaybeCloak(level),
        MaybeCard(0.20f));

    public static List<RewardData> GenRewardDraftArmy(int level)
    {
        // Grows by 2% a level and stops at 4 from level 150 on. At level 50 it is 2, which makes
        // the gem factor 2.4.
        var growth = 1 + 0.02f * Math.Min(level, 150);
        return Pay(
            Gems(1.2f * growth),
            Scaled(SKILL_POINT, 1.4f * growth, GeneratePoints(level, 1)),
            MaybeCloak(level),
            MaybeCard(0.20f));
    }

    /// <summary>
    /// Goes around Pay, so the gems are not displayed here, yet the offline penalty still holds: 20
    /// gems become 10.
    /// </summary>
    public static List<RewardData> GenRewardSandbox() => ApplyOfflinePenalty(Drawn(
        GenCurrency(GEM, 20),
        GenCurrency(SKILL_POINT, 20),
        GenCurrency(SOUL_STONE, 100),
        MaybeGear(0.05f, GearWeights(2, level: 1, 1), Helm)));

    /// <summary>One piece of gear for a chest or a quest.</summary>
    public static RewardData GenGearReward() =>
        GenGear(Dice.Value switch { < 0.20f => Cloak, < 0.45f => Weapon, < 0.70f => Shield, _ => Helm }, GearWeights(5, level: 10, 1));

    /// <summary>
    /// The upper bounds are exclusive, so this gives 50 to 89 soul stones or 15 to 39 gems. The
    /// offline penalty is not applied.
    /// </summary>
    public static RewardData GenMiniReward() =>
        Dice.Value < 0.5f ? GenCurrency(SOUL_STONE, Dice.Range(50, 90)) : GenCurrency(GEM, Dice.Range(15, 40));

    /// <summary>
    /// Squaring the base strengthens the lean towards higher ids: from level 100 on, 1.20 counts as
    /// 1.44.
    /// </summary>
    private static RewardData? MaybeCloak(int level) =>
        MaybeGear(StreakChance(level), GearWeights(4, level, TierOf(level).Base * TierOf(level).Base), Cloak);

    private static float StreakChance(int level) => level < 11 ? 0.15f : 0.20f;

    /// <summary>
    /// Relies on the rows standing in ascending order, and on the first one matching any level.
    /// Level 120 gets the row from 100.
    /// </summary>
    private static LevelTier TierOf(int level) => Tiers.Last(tier => level >= tier.From);

    private static float RowOrLast(float[] table, int row) => row >= 0 && row < table.Length ? table[row] : table[^1];

    /// <summary>
    /// Outside the table the base is a neutral 1, where RowOrLast takes the last entry: rank 7 has
    /// the chance 0.60 but the base 1.
    /// </summary>
    private static float BaseOf(float[] table, int row) => row >= 0 && row < table.Length ? table[row] : 1;

    private sealed record LevelTier(int From, float Base, float TowerChance, float EndlessChance);
}
