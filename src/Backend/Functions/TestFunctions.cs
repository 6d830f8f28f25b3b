namespace Harnvale.Backend;

/// <summary>For the game's backend test clients. They check no rights, so only a server started for tests has them.</summary>
internal static class TestFunctions
{
    public static object AppendDefeat(Call call, UpdatePlayerDatasArgs defeat)
    {
        var loser = call.Players.Profile(defeat.VantrelId).PlayerId;
        var winner = call.Players.Profile(defeat.defeatId).PlayerId;
        var earlier = call.Data.Get(loser, PlayerDataKeys.Defeat);
        var defeats = earlier == null ? winner : $"{earlier},{winner}";
        call.Data.Set(loser, PlayerDataKeys.Defeat, defeats);
        return new MessageResult(defeats);
    }

    public static object WriteScore(Call call, UpdateLeaderboardArgs entry)
    {
        Refusal.Unless(int.TryParse(entry.Playerscore, out var score) && score >= 0, "A score is a whole number.");
        call.Statistics.Set(call.PlayerId, Boards.CheckedName(entry.Leaderboardname), score);
        return new MessageResult($"{entry.Leaderboardname} = {score}");
    }
}
