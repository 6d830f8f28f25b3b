namespace Harnvale;

/// <summary>Makes the computer's soldiers veterans, and lets it show: content/campaign/ranks.json.</summary>
public sealed class EnemyRanks
{
    public float gainPerRank;
    public OrderedDictionary<Unit.Type, Gear> gear = [];

    public static Level.UnitOverrides[] OverridesFor(int rank)
    {
        var ranks = Content.Load<EnemyRanks>("campaign/ranks");
        var strength = 1 + ranks.gainPerRank * rank;
        string Piece(string? sheet) => sheet == null ? "" : $"{sheet}/level{rank}";
        return [.. ranks.gear.Select(kind => new Level.UnitOverrides
        {
            unit = kind.Key,
            slot_weapon = Piece(kind.Value.Weapon),
            slot_helm = Piece(kind.Value.Helm),
            slot_quiver = Piece(kind.Value.Quiver),
            slot_arrow = Piece(kind.Value.Shield),
            healthMultiplier = strength,
            damageMultiplier = strength,
        })];
    }

    public sealed record Gear(string? Weapon, string? Helm, string? Quiver, string? Shield);
}
