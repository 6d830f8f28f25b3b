namespace Harnvale.Backend;

/// <summary>Finding players to fight.</summary>
internal static class Opponents
{
    /// <summary>The players with an army who are nearest to the caller, nearest first.</summary>
    public static object Around(Call call, GetAroundPlayerArgs search)
    {
        var board = Boards.PublicName(search.Leaderboardname);
        var own = call.Statistics.Get(call.PlayerId, board) ?? 0;
        var count = call.Rules.Numbers.opponentCount;
        var nearest = call.Statistics.DefendersAround(board, own, count, call.PlayerId)
            .OrderBy(row => Math.Abs(row.Value - own)).Take(count);
        return new AroundPlayerResult([.. nearest.Select(row => row.Profile).Select(player =>
            new AroundPlayerRow(player.PlayerId, player.DisplayName, player.AvatarUrl, new RowProfile(player.Statistics)))]);
    }

    /// <summary>The best players of a tier, which is named by its rank or by its segment id.</summary>
    public static object InSegment(Call call, SegmentArgs search)
    {
        var tier = call.Rules.Numbers.tiers.FirstOrDefault(row => row.segmentId == search.rank || row.rank.ToString() == search.rank)
            ?? throw new Refusal(BackendErrorCode.InvalidArgument, "There is no such rank.");
        var members = call.Statistics.Top(tier.rank.ToString(), 0, Boards.MaxRows).Where(row => row.Value > 0);
        return new SegmentResult([.. members.Select(row => row.Profile).Select(player =>
            new SegmentPlayer(player.PlayerId, player.DisplayName, player.Statistics?.ToDictionary(one => one.Name, one => one.Value)))]);
    }
}
