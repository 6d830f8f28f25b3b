namespace Harnvale.Backend;

/// <summary>Fills every rank tier and every main board with computer players, so that a lone player has opponents.</summary>
internal static class ComputerLadder
{
    public static string IdOf(Computer computer) => Keys.Hash(computer.name)[..Keys.PlayerIdLength];

    /// <returns>How many were new.</returns>
    public static int Seed(Call call)
    {
        var added = 0;
        foreach (var computer in call.Rules.Ladder.computers)
        {
            var id = IdOf(computer);
            var isNew = call.Players.Add(id, null, computer.name, computer.avatar.ToString());
            // Computers that joined before a board was given figures take them now; a figure never falls.
            foreach (var (board, figure) in call.Rules.Ladder.boards)
            {
                if (figure.Of(computer, board) is { } value)
                    call.Statistics.KeepHighest(id, board, value);
            }
            if (!isNew)
                continue;
            foreach (var (key, value) in call.Rules.Ladder.DataOf(computer.army, computer.level))
                call.Data.Set(id, key, value);
            Duels.SetElo(call, id, computer.elo);
            Duels.SetVictories(call, id, computer.victories);
            call.Statistics.Set(id, BackendStatistics.Defeat, computer.defeats);
            added++;
        }
        return added;
    }
}
