/*
 * Turns comma-separated squads into one flat array of unit types, in the order written.
 */
namespace Harnvale;

/// <summary>A list of units as content writes it: "3 KELVORN, 2 ARCHER, GIANT".</summary>
public sealed record Army(Unit.Type[] Units)
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static Army Parse(string text) => new([.. text.Split(',', Tidy).SelectMany(ParseSquad)]);

    /// <summary>
    /// "3 KELVORN" splits in two, parses KELVORN alone and repeats it three times. Names are
    /// case-sensitive, and an unknown one throws FormatException.
    /// </summary>
    private static IEnumerable<Unit.Type> ParseSquad(string squad) => squad.Split(' ', Tidy) switch
    {
        [var kind] when Enum.IsDefined(typeof(Unit.Type), kind) => [Enum.Parse<Unit.Type>(kind)],
        [var count, var kind] => Enumerable.Repeat(ParseSquad(kind).Single(), int.Parse(count)),
        _ => throw new FormatException($"\"{squad}\" names no kind of unit"),
    };
}
