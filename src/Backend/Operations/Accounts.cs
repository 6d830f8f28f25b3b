namespace Harnvale.Backend;

/// <summary>Logging in and telling who is calling.</summary>
internal static class Accounts
{
    private const int MinSecretLength = 24;
    private const int MaxSecretLength = 200;

    public static LoginResult LogIn(Call call, LoginRequest request)
    {
        if (request.TitleId != call.Options.TitleId)
            throw new Refusal(BackendErrorCode.InvalidTitleId, "This server belongs to another edition of the game.");
        Refusal.Unless(request.CustomId.Length is >= MinSecretLength and <= MaxSecretLength, "The custom id is too short or too long.");

        var hash = Keys.Hash(request.CustomId);
        if (call.Caller != null && call.Players.WithSecret(hash) == null)
        {
            Hourly.Count(call, CallerTable.Accounts, call.Options.AccountsAnHour, new Refusal(BackendErrorCode.NotAllowed,
                "Too many new accounts have come from your address in the last hour. Try again later."));
        }
        string? playerId;
        // Adding fails when the drawn id is taken or a second first login got there first; looking again settles both.
        while ((playerId = call.Players.WithSecret(hash)) == null)
            call.Players.Add(Keys.NewPlayerId(call.Options.IdDice), hash);

        var token = Keys.NewToken();
        new SessionTable(call.Sql).Add(token, playerId, (call.Now + call.Options.SessionLife).ToUnixTimeSeconds());
        return new LoginResult(playerId, token, PlayerProfiles.Of(call, playerId));
    }

    public static string PlayerOf(Call call, string? session)
    {
        if (string.IsNullOrEmpty(session))
            throw new Refusal(BackendErrorCode.NotLoggedIn, "Log in first.");
        return new SessionTable(call.Sql).PlayerOf(session, call.Seconds)
            ?? throw new Refusal(BackendErrorCode.SessionExpired, "The session has ended. Log in again.");
    }
}
