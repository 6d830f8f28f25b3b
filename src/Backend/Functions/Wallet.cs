namespace Harnvale.Backend;

/// <summary>The caller's online gold. It changes only here, inside a transaction that holds the player's lock.</summary>
internal static class Wallet
{
    private const int MaxSourceLength = 32;

    public static int Balance(Call call) => call.Statistics.Get(call.PlayerId, BackendStatistics.Gold) ?? 0;

    /// <returns>The new balance.</returns>
    public static int Change(Call call, int amount)
    {
        var gold = (long)Balance(call) + amount;
        Refusal.Unless(gold is >= 0 and <= int.MaxValue, "The purse cannot hold that amount.");
        call.Statistics.Set(call.PlayerId, BackendStatistics.Gold, (int)gold);
        return (int)gold;
    }

    public static object Grant(Call call, AddGoldArgs grant)
    {
        Refusal.Unless(grant.amount >= 0 && grant.amount <= call.Rules.Numbers.maxGoldGrant, "No reward is of that amount.");
        Refusal.Unless(Keys.IsWellFormed(grant.local, MaxSourceLength), "A reward names its source.");

        // Rewards are earned on the player's machine, so a day's worth is all that a forged one can take.
        var today = DateOnly.FromDateTime(call.Now.UtcDateTime).DayNumber;
        var granted = call.Players.GrantedOn(call.PlayerId, today) + grant.amount;
        if (granted > call.Options.DailyGold)
            throw new Refusal(BackendErrorCode.NotAllowed, "This account has been given all the gold it may have today.");
        call.Players.SetGranted(call.PlayerId, today, granted);
        return new AddGoldResult(Change(call, grant.amount));
    }
}
