namespace Harnvale.Protocol;

/// <summary>The keys of a player's data that other players may read.</summary>
public static class PlayerDataKeys
{
    public const string Teams = "Teams";
    public const string Defeat = "Defeat";

    /// <summary>The unit types that have a level, each stored as decimal text under the type's name.</summary>
    public static IReadOnlyList<string> LevelledUnits { get; } = ["MINION", "KELVORN", "TASKAR", "ARCHER", "ZEUS", "WYZZOR", "GIANT"];

    /// <summary>The member of the upgrade configuration that carries a type's level: "Kelvorn_Lv" for "KELVORN".</summary>
    public static string LevelMember(string unitType) => unitType[0] + unitType[1..].ToLowerInvariant() + "_Lv";
}
