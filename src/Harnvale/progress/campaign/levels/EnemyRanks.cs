/*
 * Turns a rank into overrides for each unit kind but the miner, with gear named by rank and one
 * strength for health and damage alike.
 */
namespace Harnvale;

/// <summary>Makes the computer's soldiers veterans, and lets it show: content/campaign/ranks.json.</summary>
public sealed class EnemyRanks
{
    public float gainPerRank;
    public OrderedDictionary<Unit.Type, Gear> gear = [];

    public static Level.UnitOverrides[] OverridesFor(int rank)
    {
        var ranks = Content.Load<EnemyRanks>("campaign/ranks");
        // Linear, not compounded: a gain of 0.5 makes rank 2 twice as strong, and rank 0 changes
        // nothing.
        var strength = 1 + ranks.gainPerRank * rank;
        string Piece(string? sheet) => sheet == null ? "" : $"{sheet}/level{rank}";
        return [.. Enum.GetValues<Unit.Type>().Where(kind => kind != Unit.Type.MINER).Select(kind =>
        {
            // Null for a kind without gear, which then gets empty slot names but still the
            // multipliers.
            var worn = ranks.gear.GetValueOrDefault(kind);
            return new Level.UnitOverrides
            {
                unit = kind,
                slot_weapon = Piece(worn?.Weapon),
                slot_helm = Piece(worn?.Helm),
                slot_quiver = Piece(worn?.Quiver),
                slot_arrow = Piece(worn?.Shield),
                healthMultiplier = strength,
                damageMultiplier = strength,
            };
        })];
    }

    public sealed record Gear(string? Weapon, string? Helm, string? Quiver, string? Shield);
}
