namespace Harnvale.Backend;

/// <summary>Logging in and telling who is calling.</summary>
internal static class Accounts
{
    private const int MinSecretLength = 24;
    private const int MaxSecretLength = 200;

    /// <param name="open">The call that each of the login's transactions works with, made on that transaction.</param>
    public static LoginResult LogIn(Database database, Func<Sql, Call> open, LoginRequest request)
    {
        var hash = Keys.Hash(request.CustomId);
        var isNew = database.Read(sql =>
        {
            var call = open(sql);
            if (request.TitleId != call.Options.TitleId)
                throw new Refusal(BackendErrorCode.InvalidTitleId, "This server belongs to another edition of the game.");
            Refusal.Unless(request.CustomId.Length is >= MinSecretLength and <= MaxSecretLength, "The custom id is too short or too long.");
            return Hourly.Binds(call, call.Options.AccountsAnHour) && call.Players.WithSecret(hash) == null;
        });

        // A new account takes its place in its caller's count in a transaction of its own, so that the caller's row is held only
        // while it counts: held for the whole login, every new account of one address waited for the one before it.
        var counted = isNew ? database.Write(sql => Count(open(sql))) : null;
        var made = false;
        try
        {
            (var result, made) = database.Write(sql => Enter(open(sql), hash));
            return result;
        }
        finally
        {
            // A login that failed made no account, nor one that a first login of the same secret beat to it: its place is given back.
            if (counted is { } time && !made)
                database.Write(sql => Uncount(open(sql), time));
        }
    }

    public static string PlayerOf(Call call, string? session)
    {
        if (string.IsNullOrEmpty(session))
            throw new Refusal(BackendErrorCode.NotLoggedIn, "Log in first.");
        return new SessionTable(call.Sql).PlayerOf(session, call.Seconds)
            ?? throw new Refusal(BackendErrorCode.SessionExpired, "The session has ended. Log in again.");
    }

    /// <returns>The login, and whether it made the account.</returns>
    private static (LoginResult, bool) Enter(Call call, string hash)
    {
        string? playerId;
        var made = false;
        // Adding fails when the drawn id is taken or a second first login got there first; looking again settles both.
        while ((playerId = call.Players.WithSecret(hash)) == null)
            made = call.Players.Add(Keys.NewPlayerId(call.Options.IdDice), hash);

        var token = Keys.NewToken();
        new SessionTable(call.Sql).Add(token, playerId, (call.Now + call.Options.SessionLife).ToUnixTimeSeconds());
        return (new LoginResult(playerId, token, PlayerProfiles.Of(call, playerId)), made);
    }

    private static long? Count(Call call) => Hourly.Count(call, CallerTable.Accounts, call.Options.AccountsAnHour, new Refusal(
        BackendErrorCode.NotAllowed, "Too many new accounts have come from your address in the last hour. Try again later."));

    private static bool Uncount(Call call, long time)
    {
        Hourly.Uncount(call, CallerTable.Accounts, time);
        return true;
    }
}
