namespace Harnvale;

/// <summary>The clip names of every kind. All units of a kind share its record, so nobody may change one.</summary>
public static class UnitAnimationConfig
{
    public static readonly IReadOnlyDictionary<Unit.Type, UnitAnimations> Data =
        Content.Table<UnitAnimations>("roster/animations").ToDictionary(row => Enum.Parse<Unit.Type>(row.Key), row => row.Value);

    public static UnitAnimations? Get(Unit.Type type) => Data.GetValueOrDefault(type);
}
