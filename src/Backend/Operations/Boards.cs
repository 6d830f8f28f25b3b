namespace Harnvale.Backend;

/// <summary>Writing statistics and reading them as boards.</summary>
internal static class Boards
{
    public const int MaxRows = 100;
    private const int MaxStart = 10_000;

    // A client may write these and no others: Elo, gold and the rest change only through the server functions.
    private static readonly HashSet<string> Latest = [USER_ATT.GEM, BackendStatistics.PlayerGem];
    private static readonly HashSet<string> Bests =
    [
        USER_ATT.KILL_ENEMY, USER_ATT.ENDLESS, USER_ATT.CAMP_NORMAL, USER_ATT.CAMP_HARD, USER_ATT.CAMP_INSANE, USER_ATT.SHOW_INTER_ADS,
        USER_ATT.SHOW_REWARD_ADS, USER_ATT.FORCE_SHOW_REWARD, USER_ATT.Floor, USER_ATT.KingdomTd, USER_ATT.Survival, USER_ATT.AttackTime,
        USER_ATT.DraftArmy, USER_ATT.BattleCard, BackendStatistics.HeroLevel,
    ];

    // What a player holds, which only that player sees; their own answers carry it.
    private static readonly HashSet<string> Purses = [BackendStatistics.Gold, BackendStatistics.PlayerGem];

    public static object Submit(Call call, UpdateStatisticsRequest request)
    {
        foreach (var statistic in request.Statistics)
        {
            Refusal.Unless(statistic is { Value: >= 0 }, "A statistic cannot be negative.");
            if (Bests.Contains(statistic.Name))
                call.Statistics.KeepHighest(call.PlayerId, statistic.Name, statistic.Value);
            else if (Latest.Contains(statistic.Name))
                call.Statistics.Set(call.PlayerId, statistic.Name, statistic.Value);
            else
                throw new Refusal(BackendErrorCode.NotAllowed, "Only the server writes that statistic.");
        }
        return new EmptyArgs();
    }

    public static object Top(Call call, TopRequest request)
    {
        Refusal.Unless(request is { Start: >= 0 and <= MaxStart, Count: > 0 and <= MaxRows }, "The rows asked for are out of range.");
        var rows = call.Statistics.Top(PublicName(request.StatisticName), request.Start, request.Count);
        if (!request.WithStatistics)
            rows = rows.ConvertAll(row => row with { Profile = row.Profile with { Statistics = null } });
        return new BoardResult(rows);
    }

    /// <summary>The caller's own row, or no row while the caller is not on the board.</summary>
    public static object OwnPlace(Call call, OwnPlaceRequest request)
    {
        var name = CheckedName(request.StatisticName);
        return new BoardResult(call.Statistics.Get(call.PlayerId, name) is { } value
            ? [new BoardRow(call.Statistics.Place(call.PlayerId, name), value, call.Players.Profile(call.PlayerId))]
            : []);
    }

    /// <summary>A board that anybody may read: a purse ranks nobody.</summary>
    public static string PublicName(string statistic)
    {
        if (Purses.Contains(CheckedName(statistic)))
            throw new Refusal(BackendErrorCode.NotAllowed, "That statistic is private: only its player may read it.");
        return statistic;
    }

    public static string CheckedName(string statistic)
    {
        Refusal.Unless(Keys.IsWellFormed(statistic, Keys.MaxStatisticLength), "That is not the name of a statistic.");
        return statistic;
    }
}
