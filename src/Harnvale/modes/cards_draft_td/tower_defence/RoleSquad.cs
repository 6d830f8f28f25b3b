namespace Harnvale;

/// <summary>A budget to spend on one role in a wave.</summary>
public readonly record struct RoleSquad(int Count, LevelUnitRole Role, int? UnitLevel)
{
    /// <summary>Reads "4 MeleeLv1 + 2 RangedLv1 @40", where the last number is a unit level.</summary>
    public static IEnumerable<RoleSquad> ParseAll(string text) => text.Split(" + ").Select(squad => squad.Split(' ')).Select(words =>
        new RoleSquad(int.Parse(words[0]), Enum.Parse<LevelUnitRole>(words[1]), words is [_, _, var level] ? int.Parse(level[1..]) : null));

    public static int Scale(int count, float factor) => Math.Max(Maths.Round(count * factor), 1);
}
