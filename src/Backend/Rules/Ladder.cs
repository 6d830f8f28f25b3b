namespace Harnvale.Backend;

internal sealed record HouseGuard(string army, int level);

internal sealed record Computer(string name, int avatar, int elo, int victories, int defeats, string army, int level);

/// <summary>
/// What the computers show on one main board: so much for each duel victory, give or take a fifth, above a start. A computer with
/// fewer victories than <paramref name="from"/> has not reached the board.
/// </summary>
internal sealed record BoardFigure(float perVictory, int start = 0, int from = 0)
{
    private const int Spread = 41;

    public int? Of(Computer computer, string board)
    {
        if (computer.victories < from)
            return null;
        // The same computer is a little ahead on some boards and behind on others, and always by the same amount.
        var share = 0.8f + Convert.ToInt32(Keys.Hash(computer.name + board)[..2], 16) % Spread / 100f;
        return start + (int)(perVictory * computer.victories * share);
    }
}

/// <summary>The computer players and the guards of free boss slots, with the named armies that they field.</summary>
internal sealed record Ladder(
    Dictionary<string, Dictionary<string, int>> armies, HouseGuard[] house, Computer[] computers, Dictionary<string, BoardFigure> boards)
{
    /// <summary>The player data of an army whose units all have one level.</summary>
    public Dictionary<string, string> DataOf(string army, int level)
    {
        var data = PlayerDataKeys.LevelledUnits.ToDictionary(type => type, _ => level.ToString());
        data[PlayerDataKeys.Teams] = TeamJson.Write(armies[army].SelectMany(group => Enumerable.Repeat(group.Key, group.Value)));
        return data;
    }

    public string? Problem(Func<string, bool> isUnit)
    {
        if (house.Length != BossBoardResult.SlotCount)
            return "every boss slot needs one house guard";
        var fielded = house.Select(guard => guard.army).Concat(computers.Select(computer => computer.army));
        if (fielded.FirstOrDefault(army => !armies.ContainsKey(army)) is { } unknownArmy)
            return $"there is no army \"{unknownArmy}\"";
        var unknownUnit = armies.Values.SelectMany(army => army.Keys).FirstOrDefault(type => !isUnit(type));
        return unknownUnit == null ? null : $"{unknownUnit} has no row in online/units.json";
    }
}
