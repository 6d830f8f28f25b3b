using static Harnvale.Personality.Tier;

namespace Harnvale;

// The draw. Every result but the player's own is settled by it.
public sealed partial class TournamentData
{
    /// <summary>
    /// The champion, the finalists and so on. Entries 2k and 2k+1 of a row meet, and the winner is entry k of the row before.
    /// </summary>
    public static List<List<Personality.Type>> tournamentTree = [];

    /// <summary>The level's name for each tier.</summary>
    public static List<string> roundLevels = [];

    /// <summary>Whom the player meets, from the final back to the first round.</summary>
    private static readonly Personality.Tier[] OpponentTiers = [TOP, MID, MID, BOTTOM];

    public static void GenerateTournament()
    {
        tier = FirstTier;
        roundLevels = [.. Shuffled(Data.levels).Take(NUM_ROUNDS).Select(level => level.levelName)];
        var named = Shuffled(personalities.Values.Where(entrant => entrant.IsNamed));
        var fillers = Shuffled(personalities.Values.Where(entrant => entrant.IsFiller)).Select(entrant => entrant.type);
        // Four more characters fill the other side of the late rounds, so that those are not fought among nobodies.
        var pool = new Queue<Personality.Type>([.. OpponentTiers.Select(TakeNamed).Reverse(), .. fillers]);
        tournamentTree = [[Personality.Type.PLAYER]];
        foreach (var opponentTier in OpponentTiers)
        {
            var row = new List<Personality.Type>();
            foreach (var winner in tournamentTree[^1])
            {
                var loser = winner == Personality.Type.PLAYER ? TakeNamed(opponentTier) : pool.Dequeue();
                row.AddRange(Dice.Value < 0.5f ? [winner, loser] : [loser, winner]);
            }
            tournamentTree.Add(row);
        }
        Save();

        Personality.Type TakeNamed(Personality.Tier wanted)
        {
            var entrant = named.First(candidate => candidate.tier == wanted);
            named.Remove(entrant);
            return entrant.type;
        }
    }

    /// <summary>The opponent of this round, or with an offset of 1 that of the round before.</summary>
    public static Personality? GetOpponent(int offset = 0)
    {
        if (tier + offset <= 0 || tournamentTree.ElementAtOrDefault(tier + offset) is not { } row)
            return null;
        var seat = row.IndexOf(Personality.Type.PLAYER);
        return seat < 0 ? null : personalities.GetValueOrDefault(row[seat ^ 1]);
    }

    private static List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Dice.Value)];
}
