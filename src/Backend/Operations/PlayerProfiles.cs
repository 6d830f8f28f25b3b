namespace Harnvale.Backend;

/// <summary>Names, avatars and what players may read of each other.</summary>
internal static class PlayerProfiles
{
    private const int MaxAvatarDigits = 4;

    /// <summary>The numbers of a player that the opponent board and the battle profile show to others.</summary>
    private static readonly HashSet<string> Shown = [BackendStatistics.Elo, BackendStatistics.Victory, BackendStatistics.Defeat];

    /// <summary>Every player has an Elo, also before the first army stores one.</summary>
    public static PlayerProfile Of(Call call, string playerId)
    {
        var statistics = call.Statistics.All(playerId);
        statistics.TryAdd(BackendStatistics.Elo, call.Rules.Numbers.startElo);
        return call.Players.Profile(playerId) with
        {
            Statistics = [.. statistics.Select(statistic => new StatisticValue(statistic.Key, statistic.Value))],
        };
    }

    public static object SetName(Call call, DisplayNameRequest request)
    {
        if (!DisplayNameRule.Allows(request.DisplayName))
            throw new Refusal(BackendErrorCode.InvalidName, $"A name has 1 to {DisplayNameRule.MaxLength} letters, digits or spaces.");
        call.Players.SetName(call.PlayerId, request.DisplayName);
        return request;
    }

    public static object SetAvatar(Call call, AvatarRequest request)
    {
        var avatar = request.AvatarUrl;
        Refusal.Unless(avatar.Length is > 0 and <= MaxAvatarDigits && avatar.All(char.IsAsciiDigit), "An avatar is a small number.");
        call.Players.SetAvatar(call.PlayerId, avatar);
        return request;
    }

    /// <summary>
    /// Whoever is read becomes the caller's opponent in a new duel, whose two results may then be reported once each. When the
    /// army read holds the boss slot named, or guards it while it is free, a victory may claim that slot once instead.
    /// </summary>
    public static object ReadData(Call call, PlayerDataRequest request)
    {
        var data = request.PlayerId == "" ? WorldBoss.HouseArmy(call, request.BossSlot) : DataOf(call, request.PlayerId);
        if (request.PlayerId != call.PlayerId)
        {
            var slot = WorldBoss.HolderOf(call, request.BossSlot) == request.PlayerId ? request.BossSlot : -1;
            call.Players.OpenDuel(call.PlayerId, request.PlayerId, call.Now.ToUnixTimeMilliseconds(), slot);
        }
        if (request.Keys is { Count: > 0 } keys)
            data = data.Where(entry => keys.Contains(entry.Key)).ToDictionary();
        return new PlayerDataResult(data);
    }

    /// <summary>Another player's profile shows only what a board and the duel show of them; one's own shows everything.</summary>
    public static object ReadCombined(Call call, CombinedInfoRequest request)
    {
        var profile = Of(call, request.PlayerId);
        if (request.PlayerId != call.PlayerId)
            profile = profile with { Statistics = [.. profile.Statistics!.Where(statistic => Shown.Contains(statistic.Name))] };
        return new CombinedInfoResult(profile, call.Data.All(request.PlayerId));
    }

    private static Dictionary<string, string> DataOf(Call call, string playerId) => call.Data.All(call.Players.Profile(playerId).PlayerId);
}
