namespace Harnvale.Backend;

/// <summary>Duel results, Elo and rank tiers. No gold is paid here: the win screen asks for it as a reward.</summary>
internal static class Duels
{
    public static object Report(Call call, UpdatePlayerStatisticsArgs report)
    {
        if (report.State == null && call.Options.TestFunctions)
            return Stats(call, call.PlayerId);
        Refusal.Unless(report.State is BackendStatistics.Victory or BackendStatistics.Defeat, "The state is Victory or Defeat.");

        // The guard of a free boss slot has no account to credit.
        var playerId = report.VantrelId;
        if (string.IsNullOrEmpty(playerId))
            return new EmptyArgs();
        var own = playerId == call.PlayerId;
        var duel = call.Players.Duel(call.PlayerId);
        if (!own && playerId != duel.Opponent)
            throw new Refusal(BackendErrorCode.NotAllowed, "That player is not your opponent.");

        // Each reading of an opponent's army is one duel, which has one result for each side.
        Fights.Take(call, duel, own ? DuelResults.Own : DuelResults.Opponent);

        var won = report.State == BackendStatistics.Victory;
        var change = won ? RecordVictory(call, playerId) : RecordDefeat(call, playerId);
        if (!own)
            return new EmptyArgs();
        if (won)
            Missions.CountWin(call);
        return Stats(call, playerId) with { bonusVictory = won ? change : 0, subDefeat = won ? 0 : change };
    }

    public static BattleStatsResult Stats(Call call, string playerId)
    {
        var statistics = call.Statistics.All(playerId);
        var elo = EloOf(call, playerId);
        var tier = call.Rules.TierOf(elo);
        int EndOf(RANK_TYPE rank) => call.Rules.Numbers.tiers[(int)rank + 1].fromElo;
        return new BattleStatsResult
        {
            Elo = elo,
            Victory = statistics.GetValueOrDefault(BackendStatistics.Victory),
            Defeat = statistics.GetValueOrDefault(BackendStatistics.Defeat),
            Gold = statistics.GetValueOrDefault(BackendStatistics.Gold),
            bonusGoldVictory = tier.goldVictory,
            bonusGoldDefeat = tier.goldDefeat,
            bonusVictory = 0,
            subDefeat = 0,
            segmentId = tier.segmentId,
            rank = tier.rank.ToString(),
            elo_NEWBIE = EndOf(RANK_TYPE.NEWBIE),
            elo_KNIGHT = EndOf(RANK_TYPE.KNIGHT),
            elo_UNDEAD = EndOf(RANK_TYPE.UNDEAD),
            elo_ELDER = EndOf(RANK_TYPE.ELDER),
            elo_MASTER = EndOf(RANK_TYPE.MASTER),
            elo_KING = EndOf(RANK_TYPE.KING),
        };
    }

    /// <summary>A player who has not yet saved an army already has the Elo that the first army stores.</summary>
    public static int EloOf(Call call, string playerId) =>
        call.Statistics.Get(playerId, BackendStatistics.Elo) ?? call.Rules.Numbers.startElo;

    /// <summary>Each tier's board holds the Elo of its members; the game hides the zeros left on the others.</summary>
    public static void SetElo(Call call, string playerId, int elo)
    {
        call.Statistics.Set(playerId, BackendStatistics.Elo, elo);
        var current = call.Rules.TierOf(elo).rank;
        foreach (var rank in Enum.GetValues<RANK_TYPE>())
            call.Statistics.Set(playerId, rank.ToString(), rank == current ? elo : 0);
    }

    public static void SetVictories(Call call, string playerId, int victories)
    {
        call.Statistics.Set(playerId, BackendStatistics.Victory, victories);
        call.Statistics.Set(playerId, BATTLE_ATT.Battle, victories);
    }

    private static int RecordVictory(Call call, string playerId)
    {
        var elo = EloOf(call, playerId);
        var gain = Math.Min(call.Rules.TierOf(elo).eloVictory, int.MaxValue - elo);
        SetElo(call, playerId, elo + gain);
        SetVictories(call, playerId, (call.Statistics.Get(playerId, BackendStatistics.Victory) ?? 0) + 1);
        return gain;
    }

    private static int RecordDefeat(Call call, string playerId)
    {
        var elo = EloOf(call, playerId);
        var loss = Math.Min(call.Rules.TierOf(elo).eloDefeat, elo);
        SetElo(call, playerId, elo - loss);
        call.Statistics.Set(playerId, BackendStatistics.Defeat, (call.Statistics.Get(playerId, BackendStatistics.Defeat) ?? 0) + 1);
        return loss;
    }
}
