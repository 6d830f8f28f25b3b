namespace Harnvale.Backend;

/// <summary>
/// The results of a read come no faster than a battle can be fought: none sooner than the shortest battle after the read, and
/// no more fights in an hour than a player can play, nor more results about one player from one address than its players fight.
/// A result refused so is refused as a result already in, which every game drops without sending it again.
/// </summary>
internal static class Fights
{
    /// <summary>Takes one result of the caller's duel, or refuses it and changes nothing. The first result of a read counts its fight.</summary>
    public static void Take(Call call, Duel duel, DuelResults result)
    {
        if (!duel.Open.HasFlag(result))
            throw new Refusal(BackendErrorCode.ResultAlreadyReported, "That result of the duel is in: read an opponent's army to fight again.");
        if (call.Now.ToUnixTimeMilliseconds() - duel.ReadAt < (long)call.Options.ShortestFight.TotalMilliseconds)
            throw new Refusal(BackendErrorCode.ResultAlreadyReported, "No battle is over that soon after its opponent was read.");
        if (duel.Open == duel.Opened)
            Count(call);
        // The fight counts once against its opponent too, whichever result about the opponent comes first.
        const DuelResults aboutOpponent = DuelResults.Opponent | DuelResults.Slot;
        if ((result & aboutOpponent) != 0 && (duel.Open & aboutOpponent) == (duel.Opened & aboutOpponent))
            CountAgainst(call, duel.Opponent);
        // A slot is won once a read, and a claim ends the duel: the fight it won has no other result.
        call.Players.SetOpenResults(call.PlayerId, result == DuelResults.Slot ? DuelResults.None : duel.Open & ~result);
    }

    private static void Count(Call call)
    {
        var recent = Hourly.Admit(call.Players.RecentFights(call.PlayerId), call.Seconds, call.Options.FightsAnHour)
            ?? throw new Refusal(BackendErrorCode.ResultAlreadyReported, "Nobody fights that many battles in an hour.");
        call.Players.SetRecentFights(call.PlayerId, recent);
    }

    /// <summary>
    /// Accounts cost nothing, so the results about one player are bounded by the address that reports them too: many accounts
    /// of one address could otherwise take a player's Elo away between them. The house army of a free slot is nobody.
    /// </summary>
    private static void CountAgainst(Call call, string opponent)
    {
        if (opponent == "")
            return;
        Hourly.Count(call, CallerTable.ResultsOn(opponent), call.Options.ResultsOnOnePlayer, new Refusal(
            BackendErrorCode.ResultAlreadyReported, "Your address has reported as many results about that player as an hour allows."));
    }
}
