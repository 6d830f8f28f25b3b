namespace Harnvale;

/// <summary>What a board window has read so far, by statistic. Each answer is filed under the statistic that it was asked for.</summary>
public sealed class BoardCache
{
    private readonly Dictionary<string, List<UserEntry>> rowsRead = [];

    /// <summary>The player's exact places, as the backend answered them.</summary>
    public Dictionary<string, int> OwnRanks { get; } = [];

    /// <summary>The player's own row, at a rank that stands for "further down".</summary>
    public static UserEntry NewOwnRow(int unranked, int score = 0)
    {
        var user = CoreUser.ins;
        var own = new UserEntry { auId = user.GetAuID(), rank = unranked };
        if (own.auId != "")
            (own.name, own.gem, own.idIcon, own.scoreValue) = (user.GetName(), ShopData.gems, user.IdIcon, score);
        return own;
    }

    /// <summary>Marks the player's row, and gives its place, Elo and score to <paramref name="own"/>.</summary>
    public static bool FindOwnRow(List<UserEntry> rows, UserEntry own)
    {
        rows.ForEach(row => row.isMine = row.auId == own.auId);
        var index = rows.FindIndex(row => row.isMine);
        if (index >= 0)
            (own.rank, own.elo, own.score) = (index + 1, rows[index].elo, rows[index].score);
        return index >= 0;
    }

    /// <summary>Answers from memory when rows are known, with the flag set; an empty board is read again.</summary>
    public void Load(string statistic, Action<string, Action<List<UserEntry>, bool>> read, Action<List<UserEntry>, bool> onRows)
    {
        if (rowsRead.GetValueOrDefault(statistic) is { Count: > 0 } known)
            onRows(known, true);
        else
            read(statistic, (rows, _) => onRows(rowsRead[statistic] = rows, false));
    }

    /// <summary>Gives <paramref name="own"/> the exact place, when one has been answered.</summary>
    public bool TakeOwnRank(string statistic, UserEntry own)
    {
        own.rank = OwnRanks.GetValueOrDefault(statistic, own.rank);
        return OwnRanks.ContainsKey(statistic);
    }
}
