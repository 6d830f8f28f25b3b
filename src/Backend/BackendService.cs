/*
 * Turns one request text into one reply text: the size is checked, the JSON is read and Dispatch
 * picks the work by operation name, while a Refusal or other exception raised there becomes a
 * failure reply. Ping, the remote configuration and a login run without a session; the rest goes
 * through Run, which authenticates the player inside the same database callback that does the
 * work. Changes also need a request id and leave a receipt, so sending one again repeats the
 * answer, not the change.
 */
using System.Data.Common;
using System.Text;
using System.Text.Json;

namespace Harnvale.Backend;

/// <summary>The backend: the text of a request in, the text of a reply out. Safe to call from many threads.</summary>
public sealed class BackendService : IDisposable
{
    private const int MaxRequestIdLength = 64;
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromMinutes(10);

    private readonly BackendOptions options;
    private readonly OnlineRules rules;
    private readonly RemoteValues remote;
    /// <summary>
    /// Unix seconds, shared by threads through Interlocked. It starts at 0, so the first login
    /// sweeps.
    /// </summary>
    private long nextSweep;

    /// <summary>Opens the database, brings its tables up to date and adds the computer players that it lacks.</summary>
    public BackendService(BackendOptions options)
    {
        this.options = options;
        rules = OnlineRules.Load(options.ContentFolder);
        remote = new RemoteValues(RemoteValues.Ship(options.ContentFolder), options.RemoteConfigFile, options.Report);
        Database = Database.Open(options.Database, options.KeepsCopy, options.Report);
        // NewCall reads the options, rules and remote fields, so they must be set before this
        // runs. The lock comes ahead of both the migration and the seeding.
        Database.Write(sql =>
        {
            Database.LockSchema(sql);
            Schema.Migrate(sql);
            return ComputerLadder.Seed(NewCall(sql));
        });
    }

    internal Database Database { get; }

    /// <summary>How many requests the database serves at once; more only wait for a connection.</summary>
    public int Parallelism => Database.Parallelism;

    /// <summary>
    /// A ping reads the schema version from the database, so a failing database shows here as an
    /// error reply, not as an exception.
    /// </summary>
    public bool IsHealthy() => Handle(new BackendRequest(BackendOperation.Ping), null).Error == null;

    public string Handle(string request) => Handle(request, null);

    /// <param name="caller">The address that the request came from, as the server counts callers, for the bounds on one caller.</param>
    public string Handle(string request, string? caller)
    {
        // The limit is in UTF-8 bytes, not characters ("é" counts as 2), and is tested before any
        // parsing.
        if (Encoding.UTF8.GetByteCount(request) > Wire.MaxRequestBytes)
            return Wire.Write(BackendReply.Failure(BackendErrorCode.RequestTooLarge, "The request is too large."));
        try
        {
            // A JsonException from reading the request is answered as InvalidRequest; one raised
            // later, during the work, is caught in the inner Handle and becomes
            // ServiceUnavailable.
            return Wire.Write(Handle(Wire.Read<BackendRequest>(request), caller));
        }
        catch (JsonException)
        {
            return Wire.Write(BackendReply.Failure(BackendErrorCode.InvalidRequest, "The request could not be read."));
        }
    }

    public void Dispose() => Database.Dispose();

    private BackendReply Handle(BackendRequest request, string? caller)
    {
        try
        {
            return new BackendReply(Dispatch(request, caller));
        }
        catch (Refusal refusal)
        {
            return BackendReply.Failure(refusal.Code, refusal.Message);
        }
        catch (Exception failure)
        {
            options.Report(failure is DbException ? $"The database failed: {failure.Message}" : $"A request failed: {failure}");
            return BackendReply.Failure(BackendErrorCode.ServiceUnavailable, "The server is having trouble. Try again later.");
        }
    }

    private JsonElement Dispatch(BackendRequest request, string? caller)
    {
        switch (request.Operation)
        {
            case BackendOperation.Ping:
                return Wire.ToElement(new { Schema = Database.Read(Schema.Version) });
            case BackendOperation.GetRemoteConfig:
                return remote.Current;
            case BackendOperation.Login:
                var login = Route.Parse<LoginRequest>(request.Arguments);
                SweepWhenDue();
                return Wire.ToElement(Accounts.LogIn(Database, sql => NewCall(sql, caller), login));
            case BackendOperation.ExecuteFunction:
                var function = Route.Parse<FunctionRequest>(request.Arguments);
                if (!Routes.Functions.TryGetValue(function.Name, out var route) || (route.ForTestsOnly && !options.TestFunctions))
                    throw new Refusal(BackendErrorCode.UnknownFunction, "There is no such server function.");
                // The function's own arguments replace the envelope's, while the session and
                // request id stay for Run to use.
                return Run(route, function.Name, request with { Arguments = function.Arguments }, caller);
            default:
                return Routes.Operations.TryGetValue(request.Operation, out var operation)
                    ? Run(operation, request.Operation, request, caller)
                    : throw new Refusal(BackendErrorCode.UnknownOperation, "There is no such operation.");
        }
    }

    /// <param name="name">The operation, or the server function, that the request asks for.</param>
    private JsonElement Run(Route route, string name, BackendRequest request, string? caller)
    {
        if (!route.Writes)
            return Database.Read(sql => Wire.ToElement(route.Run(Authenticate(sql, request, caller), request.Arguments)));

        var requestId = request.RequestId ?? "";
        Refusal.Unless(Keys.IsWellFormed(requestId, MaxRequestIdLength), "A change needs a request id.");
        return Database.Write(sql =>
        {
            var call = Authenticate(sql, request, caller);
            // The lock precedes the receipt lookup: of two copies of a request that arrive
            // together, the second waits and then finds the first one's receipt.
            call.Players.Lock(call.PlayerId, route.OtherPlayer(request.Arguments));

            // The receipt commits with the change, so a request that comes again gets the first answer and changes nothing.
            var receipts = new ReceiptTable(sql);
            // The key is player, name and request id; arguments are not compared. A refusal throws
            // before Add, so it leaves no receipt and the same id runs again.
            if (receipts.Find(call.PlayerId, name, requestId) is { } earlier)
                return Wire.Read<JsonElement>(earlier);
            var result = Wire.ToElement(route.Run(call, request.Arguments));
            receipts.Add(call.PlayerId, name, requestId, result.GetRawText(), call.Seconds);
            return result;
        });
    }

    private Call Authenticate(Sql sql, BackendRequest request, string? caller)
    {
        var call = NewCall(sql, caller);
        return call with { PlayerId = Accounts.PlayerOf(call, request.Session) };
    }

    /// <summary>
    /// The clock is read once per call, so the steps that use its Now agree on the time. The player
    /// id stays empty until Authenticate fills it in.
    /// </summary>
    private Call NewCall(Sql sql, string? caller = null) => new(sql, "", options.Clock.GetUtcNow(), rules, remote, options, caller);

    private void SweepWhenDue()
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var due = Interlocked.Read(ref nextSweep);
        // Of several logins that see the same due time, the exchange lets one through. At 1000 it
        // moves nextSweep to 1600, and logins before then skip the sweep.
        if (now >= due && Interlocked.CompareExchange(ref nextSweep, now + (long)SweepPeriod.TotalSeconds, due) == due)
            Database.Write(sql => new SessionTable(sql).RemoveExpired(now)
                + new ReceiptTable(sql).RemoveOld(now, (long)options.ReceiptLife.TotalSeconds)
                + new CallerTable(sql).RemoveOld(now - Hourly.Seconds));
    }
}
