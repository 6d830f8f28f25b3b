namespace Harnvale.Backend;

/// <summary>
/// The results of a read come no faster than a battle can be fought: none sooner than the shortest battle after the read, and
/// no more fights in an hour than a player can play. A result refused so is refused as a result already in, which every game
/// drops without sending it again.
/// </summary>
internal static class Fights
{
    private const long HourSeconds = 3600;

    /// <summary>Takes one result of the caller's duel, or refuses it and changes nothing. The first result of a read counts its fight.</summary>
    public static void Take(Call call, Duel duel, DuelResults result)
    {
        if (!duel.Open.HasFlag(result))
            throw new Refusal(BackendErrorCode.ResultAlreadyReported, "That result of the duel is in: read an opponent's army to fight again.");
        if (call.Now.ToUnixTimeMilliseconds() - duel.ReadAt < (long)call.Options.ShortestFight.TotalMilliseconds)
            throw new Refusal(BackendErrorCode.ResultAlreadyReported, "No battle is over that soon after its opponent was read.");
        if (duel.Open == duel.Opened)
            Count(call);
        // A slot is won once a read, and a claim ends the duel: the fight it won has no other result.
        call.Players.SetOpenResults(call.PlayerId, result == DuelResults.Slot ? DuelResults.None : duel.Open & ~result);
    }

    private static void Count(Call call)
    {
        var recent = call.Players.RecentFights(call.PlayerId).Where(time => time > call.Seconds - HourSeconds).ToList();
        if (recent.Count >= call.Options.FightsAnHour)
            throw new Refusal(BackendErrorCode.ResultAlreadyReported, "Nobody fights that many battles in an hour.");
        recent.Add(call.Seconds);
        call.Players.SetRecentFights(call.PlayerId, recent.TakeLast(call.Options.FightsAnHour));
    }
}
