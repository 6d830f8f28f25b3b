namespace Harnvale;

/// <summary>What one level adds to a kind, as fractions of its base row, and what a level costs.</summary>
public sealed record AttributePowerData(Unit.Type type, float healthUp, float damageUp, float rangeUp, int goldUp, float goldBonusUp);
