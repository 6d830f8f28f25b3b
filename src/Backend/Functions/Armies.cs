/*
 * Replaces the caller's stored army and settles the price difference in one wallet change.
 * Unreadable text or a unit that is not active raises a Refusal, while a wrong size or price
 * returns 0 and leaves the gold alone. All checks come before the first write.
 */
using System.Text.Json;

namespace Harnvale.Backend;

/// <summary>Saving the defending army. The old army is refunded in full and the new one is paid for.</summary>
internal static class Armies
{
    public static object Save(Call call, SaveTeamArgs save)
    {
        var army = Read(save.Teams);
        var numbers = call.Rules.Numbers;
        Refusal.Unless(army.All(type => call.Rules.Units.GetValueOrDefault(type) is { isActive: true }), "That unit cannot be hired.");

        var gold = Wallet.Balance(call);
        var old = call.Data.Get(call.PlayerId, PlayerDataKeys.Teams);
        // A first army is credited with what the purse lacks of goldStart: with a goldStart of
        // 1000 and 300 in hand the credit is 700, so an army of 900 leaves 100.
        var credit = old == null ? Math.Max(0, numbers.goldStart - gold) : call.Rules.PriceOf(TeamJson.Read(old));
        var price = call.Rules.PriceOf(army);
        var maxArmy = call.Remote.Integer("PvPMaxPopulation") ?? numbers.maxArmy;
        if (army.Count == 0 || army.Count > maxArmy || price < numbers.goldCheck || price - credit > gold)
            return new SaveTeamResult(0, gold);

        call.Data.Set(call.PlayerId, PlayerDataKeys.Teams, TeamJson.Write(army));
        // Later saves keep the Elo already won.
        if (call.Statistics.Get(call.PlayerId, BackendStatistics.Elo) == null)
            Duels.SetElo(call, call.PlayerId, numbers.startElo);
        return new SaveTeamResult(1, Wallet.Change(call, credit - price));
    }

    private static List<string> Read(string teams)
    {
        try
        {
            return TeamJson.Read(teams);
        }
        catch (JsonException)
        {
            throw new Refusal(BackendErrorCode.InvalidArgument, "The army could not be read.");
        }
    }
}
