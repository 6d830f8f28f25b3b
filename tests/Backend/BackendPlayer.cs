/*
 * Plays one account against a backend given as a function from request text to reply text, so the
 * same player works in process or over HTTP. The constructor logs in, and Login then supplies the
 * session for later requests. Call wraps a server function and goes through Ask, which fails the
 * test on an error reply; Refusal goes straight to Send, because there the error is the result.
 */
using System.Text.Json;

namespace Harnvale.Tests;

/// <summary>A player who talks to a backend in raw requests, without the game's retries and ordering.</summary>
internal sealed class BackendPlayer
{
    private readonly Func<string, string> backend;
    private readonly Action? fighting;

    /// <param name="fighting">Lets the backend's clock run on for the battle that each read of an opponent is for.</param>
    public BackendPlayer(Func<string, string> backend, string? secret = null, Action? fighting = null)
    {
        this.backend = backend;
        this.fighting = fighting;
        // Passing the secret of an earlier player logs in with the same custom id, which is how a
        // test returns to an account.
        Secret = secret ?? Guid.NewGuid().ToString();
        Login = Ask<LoginResult>(BackendOperation.Login, new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Secret });
    }

    public string Secret { get; }

    public LoginResult Login { get; }

    public string Id => Login.PlayerId;

    /// <summary>
    /// Sends a request at each read, so the figures are those of that moment and not of the login.
    /// </summary>
    public BattleStatsResult Stats => Call<BattleStatsResult>(ServerFunction.CompleteFloor);

    /// <summary>
    /// Spells each group out unit by unit: ("GIANT", 9) becomes nine entries of GIANT, in the order
    /// of the groups.
    /// </summary>
    public static string Army(params (string Type, int Count)[] groups) =>
        TeamJson.Write(groups.SelectMany(group => Enumerable.Repeat(group.Type, group.Count)));

    /// <summary>
    /// Login is still null while the constructor's own login request passes through here, hence the
    /// null-conditional session. Each call gets a fresh request id unless the test supplies one.
    /// </summary>
    public BackendReply Send(string operation, object arguments, string? requestId = null) => Wire.Read<BackendReply>(backend(Wire.Write(
        new BackendRequest(operation, Wire.ToElement(arguments), Login?.Session, requestId ?? Guid.NewGuid().ToString()))));

    public T Ask<T>(string operation, object arguments)
    {
        var reply = Send(operation, arguments);
        Assert.Null(reply.Error);
        return Wire.Read<T>(reply.Result);
    }

    public T Call<T>(string function, object? arguments = null) =>
        Ask<T>(BackendOperation.ExecuteFunction, FunctionRequest.Of(function, arguments));

    /// <summary>
    /// Null means that the backend accepted the call.
    /// </summary>
    public BackendErrorCode? Refusal(string function, object arguments) =>
        Send(BackendOperation.ExecuteFunction, FunctionRequest.Of(function, arguments)).Error?.Code;

    public int? AddGold(int amount) => Call<AddGoldResult>(ServerFunction.AddGold, new AddGoldArgs(amount, "WIN")).Gold;

    public SaveTeamResult Save(params (string, int)[] groups) =>
        Call<SaveTeamResult>(ServerFunction.SaveTeam, new SaveTeamArgs(Army(groups)));

    /// <summary>Reads an opponent's army, and fights the battle it is for.</summary>
    public IReadOnlyDictionary<string, string> Scout(string id, int bossSlot = 0)
    {
        var data = Ask<PlayerDataResult>(BackendOperation.GetPlayerData, new PlayerDataRequest(id, BossSlot: bossSlot)).Data;
        // Runs after the read, so the battle's time has passed before the caller reports a result.
        fighting?.Invoke();
        return data;
    }

    public BattleStatsResult Report(string id, string state) =>
        Call<BattleStatsResult>(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(id, state));

    public void Submit(string statistic, int value) =>
        Ask<JsonElement>(BackendOperation.UpdateStatistics, new UpdateStatisticsRequest([new(statistic, value)]));

    public IReadOnlyList<BoardRow> Top(string statistic, int start = 0) =>
        Ask<BoardResult>(BackendOperation.GetTop, new TopRequest(statistic, start, 29)).Rows;
}
