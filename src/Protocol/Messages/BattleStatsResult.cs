namespace Harnvale.Protocol;

/// <summary>A player's online numbers after a result.</summary>
public sealed record BattleStatsResult
{
    public int? Elo { get; init; }
    public int? Victory { get; init; }
    public int? Defeat { get; init; }
    public int? Gold { get; init; }
    public int? bonusGoldVictory { get; init; }
    public int? bonusGoldDefeat { get; init; }

    /// <summary>The Elo that this very result added.</summary>
    public int? bonusVictory { get; init; }

    /// <summary>The Elo that this very result took away.</summary>
    public int? subDefeat { get; init; }

    public string? segmentId { get; init; }
    public string? rank { get; init; }

    // Each is the first Elo that is no longer the tier it is named after.
    public int? elo_NEWBIE { get; init; }
    public int? elo_KNIGHT { get; init; }
    public int? elo_UNDEAD { get; init; }
    public int? elo_ELDER { get; init; }
    public int? elo_MASTER { get; init; }
    public int? elo_KING { get; init; }
}
