/*
 * Runs duels against a server while predicting in gold what the purse should hold, so that the
 * server's own figure can be checked against it. JoinAsync must finish first, since it sets the
 * id, growth row and starting gold that PlayAsync relies on; GoldDriftAsync then compares the two
 * figures. Server functions are wrapped by CallAsync and, like plain operations, pass through
 * AskAsync, which counts them and turns an error reply into null.
 */
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>One client of the load test. It plays the calls of a duel over and over and keeps its own account of its gold.</summary>
internal sealed class LoadPlayer : IDisposable
{
    private const string Unit = "ARCHER";
    private const int ArmySize = 30;
    private const int Reward = 150;

    private readonly TimedTransport line;
    private readonly BackendConnection connection;
    private GrowthRow? growth;
    private string id = "";
    private int gold;

    private readonly int place;

    /// <param name="place">Where in the list of opponents it starts, so that the clients do not all fall on one player at once.</param>
    public LoadPlayer(Uri server, int place)
    {
        this.place = place;
        line = new TimedTransport(new HttpTransport(server));
        connection = new BackendConnection(line);
    }

    /// <summary>
    /// Counts a call once its reply is back, however many attempts Line recorded for it; a call
    /// that throws is not counted.
    /// </summary>
    public int Requests { get; private set; }

    /// <summary>Every exchange with the server, a retried call's each attempt apart.</summary>
    public TimedTransport Line => line;

    public async Task JoinAsync()
    {
        var login = new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Keys.NewToken() };
        id = (await AskAsync<LoginResult>(BackendOperation.Login, login))?.PlayerId ?? "";
        growth = OnlineRules.Load(Content.Root).Growth.First(row => row.typeStr == Unit);
        var army = new SaveTeamArgs(TeamJson.Write(Enumerable.Repeat(Unit, ArmySize)));
        gold = (await CallAsync<SaveTeamResult>(ServerFunction.SaveTeam, army))?.Gold ?? 0;
    }

    public async Task PlayAsync(int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            var search = new GetAroundPlayerArgs(BackendStatistics.Elo);
            var around = await CallAsync<AroundPlayerResult>(ServerFunction.GetAroundPlayer, search);
            // The index moves on each round and wraps: with 10 rows, place 8 meets row 8, then 9,
            // then 0.
            var rival = around?.Leaderboard?[(place + round) % around.Leaderboard.Count].VantrelId ?? "";
            await AskAsync<PlayerDataResult>(BackendOperation.GetPlayerData, new PlayerDataRequest(rival));
            await ReportAsync(rival, BackendStatistics.Defeat);
            await ReportAsync(id, BackendStatistics.Victory);
            // Gold changes only on a reply without an error, so a refused reward does not show up
            // as drift.
            if (await CallAsync<AddGoldResult>(ServerFunction.AddGold, new AddGoldArgs(Reward, "WIN")) != null)
                gold += Reward;
            var upgrade = await CallAsync<UpgradeUnitResult>(ServerFunction.UpgradeUnit, new UpgradeUnitArgs(Unit));
            // The reply carries the level reached, while the price is that of the level left:
            // reaching 3 costs the price from 2.
            if (upgrade is { isUpgrade: 1, level: { } level })
                gold -= UpgradePrice.From(level - 1, growth!.goldUp, growth.goldBonusUp);
            await AskAsync<BoardResult>(BackendOperation.GetTop, new TopRequest(BackendStatistics.Elo, 0, 29));
            await CallAsync<BattleStatsResult>(ServerFunction.LoadConfigUpgradeV2, new EmptyArgs());
        }
    }

    /// <summary>
    /// The difference is absolute, so one player's surplus cannot hide another's shortfall in a
    /// sum. A failed read counts as 0 gold and shows the whole expected purse as drift.
    /// </summary>
    public async Task<int> GoldDriftAsync() =>
        Math.Abs(gold - ((await CallAsync<BattleStatsResult>(ServerFunction.LoadConfigUpgradeV2, new EmptyArgs()))?.Gold ?? 0));

    public async Task<T?> AskAsync<T>(string operation, object arguments) where T : class
    {
        var reply = await connection.SendAsync(operation, arguments);
        Requests++;
        if (reply.Error == null)
            return Wire.Read<T>(reply.Result);
        Console.Error.WriteLine(reply.Error.Report);
        return null;
    }

    public void Dispose() => connection.Dispose();

    private Task<T?> CallAsync<T>(string function, object arguments) where T : class =>
        AskAsync<T>(BackendOperation.ExecuteFunction, FunctionRequest.Of(function, arguments));

    private Task ReportAsync(string player, string state) =>
        CallAsync<BattleStatsResult>(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(player, state));
}
