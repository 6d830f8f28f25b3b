namespace Harnvale;

// The pieces that the modes' reward lists are made of.
public static partial class RewardDropGenerator
{
    private const float RarityFalloffPerLevel = 0.03f;

    public static RewardData GenCurrency(Currency currency, int amount) => new() { currency = currency, reward = amount };

    /// <summary>Which card it is gets decided when it is granted.</summary>
    public static RewardData GenBattleCard() => new() { currency = Currency.CARD };

    public static RewardData BuildGearReward(EquipmentType type, int gearId) =>
        new() { currency = Currency.GEAR, equipmentType = type, gearId = gearId };

    /// <param name="weights">The weight of each gear id, from id 0 on.</param>
    public static RewardData GenGear(EquipmentType type, IReadOnlyList<float>? weights) =>
        BuildGearReward(type, weights is { Count: > 0 } ? PickIndexByWeight(weights) : 0);

    public static EquipmentType PickType(IReadOnlyList<EquipmentType>? types) =>
        types is { Count: > 0 } ? types[Dice.Range(0, types.Count)] : EquipmentType.Helm;

    public static int PickIndexByWeight(IReadOnlyList<float> weights)
    {
        var sum = weights.Aggregate(0f, (total, weight) => total + Math.Max(weight, 0));
        if (sum <= 0)
            return Dice.Range(0, weights.Count);
        var draw = sum * Dice.Value;
        var running = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            running += Math.Max(weights[i], 0);
            if (draw <= running)
                return i;
        }
        return weights.Count - 1;
    }

    public static List<RewardData> ApplyOfflinePenalty(List<RewardData> rewards)
    {
        if (SupportFunc.IsOnline())
            return rewards;
        foreach (var entry in rewards.Where(entry => entry.currency is not (Currency.GEAR or Currency.CARD)))
            entry.reward = Math.Max(entry.reward / 2, 1);
        return rewards;
    }

    /// <summary>Finishes a list, and flies in the gems that it really pays.</summary>
    private static List<RewardData> Pay(params RewardData?[] entries)
    {
        var rewards = ApplyOfflinePenalty(Drawn(entries));
        if (rewards.Find(entry => entry.currency == Currency.GEM) is { } gems)
            ShopData.ShowGemsWon(gems.reward);
        return rewards;
    }

    private static List<RewardData> Drawn(params RewardData?[] entries) => [.. entries.OfType<RewardData>()];

    private static RewardData Gems(float factor) => Scaled(Currency.GEM, factor, ShopData.GenerateGems(0, 0, showEffect: false));

    private static RewardData Scaled(Currency currency, float factor, int amount) =>
        GenCurrency(currency, (int)MathF.Round(factor * amount));

    private static RewardData? MaybeGear(float chance, float[] weights, params EquipmentType[] types) =>
        Succeeds(chance) ? GenGear(types is [var only] ? only : PickType(types), weights) : null;

    private static RewardData? MaybeCard(float chance) => Succeeds(chance) ? GenBattleCard() : null;

    private static bool Succeeds(float chance) => Dice.Value <= (SupportFunc.IsOnline() ? chance : chance / 2);

    /// <summary>
    /// Id k weighs 2^-k · e^(-0.03 · level · (k + 1)) · base^k, here relative to id 0.
    /// The absolute weights would all round to 0 at very high levels, which would make every id equally likely.
    /// </summary>
    private static float[] GearWeights(int ids, int level, float rarityBase) =>
        [.. Enumerable.Range(0, ids).Select(k => MathF.Pow(rarityBase / 2, k) * MathF.Exp(-RarityFalloffPerLevel * level * k))];
}
