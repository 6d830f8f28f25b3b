/*
 * Two fixed tables map the name in a request to the Route that parses its arguments and runs its
 * handler. Read and Write take handlers of the same shape, but only Write sets the Writes flag and
 * can name a second player to lock with the caller, so a handler that changes anything belongs
 * under Write. The entries are set by indexer, so a repeated key would silently replace the
 * earlier route instead of failing.
 */
namespace Harnvale.Backend;

/// <summary>Everything that a logged-in player can ask for.</summary>
internal static class Routes
{
    /// <summary>
    /// GetPlayerData is a write despite its name, because reading another player's data also opens
    /// a duel against them.
    /// </summary>
    public static IReadOnlyDictionary<string, Route> Operations { get; } = new Dictionary<string, Route>
    {
        [BackendOperation.UpdateStatistics] = Route.Write<UpdateStatisticsRequest>(Boards.Submit),
        [BackendOperation.GetTop] = Route.Read<TopRequest>(Boards.Top),
        [BackendOperation.GetOwnPlace] = Route.Read<OwnPlaceRequest>(Boards.OwnPlace),
        [BackendOperation.SetDisplayName] = Route.Write<DisplayNameRequest>(PlayerProfiles.SetName),
        [BackendOperation.SetAvatar] = Route.Write<AvatarRequest>(PlayerProfiles.SetAvatar),
        [BackendOperation.GetPlayerData] = Route.Write<PlayerDataRequest>(PlayerProfiles.ReadData),
        [BackendOperation.GetCombinedInfo] = Route.Read<CombinedInfoRequest>(PlayerProfiles.ReadCombined),
    };

    /// <summary>
    /// UpdatePlayerStatistics passes a selector for VantrelId, so that player is locked together
    /// with the caller. CompleteFloor and CompleteSurvival ignore their arguments and answer with
    /// the caller's own duel stats. The with expression on the last two copies the route, so a
    /// selector given to Write stays in place.
    /// </summary>
    public static IReadOnlyDictionary<string, Route> Functions { get; } = new Dictionary<string, Route>
    {
        [ServerFunction.CheckIn] = Route.Write<CheckInArgs>(Missions.CheckIn),
        [ServerFunction.ClaimMission] = Route.Write<ClaimMissionArgs>(Missions.Claim),
        [ServerFunction.LoadConfigUpgradeV2] = Route.Read<EmptyArgs>(Upgrades.LoadConfig),
        [ServerFunction.UpgradeUnit] = Route.Write<UpgradeUnitArgs>(Upgrades.Upgrade),
        [ServerFunction.AddGold] = Route.Write<AddGoldArgs>(Wallet.Grant),
        [ServerFunction.SaveTeam] = Route.Write<SaveTeamArgs>(Armies.Save),
        [ServerFunction.GetAroundPlayer] = Route.Read<GetAroundPlayerArgs>(Opponents.Around),
        [ServerFunction.GetPlayersInSegment] = Route.Read<SegmentArgs>(Opponents.InSegment),
        [ServerFunction.GetProfilesAsync] = Route.Read<EmptyArgs>((call, _) => PlayerProfiles.Of(call, call.PlayerId)),
        [ServerFunction.UpdatePlayerStatistics] = Route.Write<UpdatePlayerStatisticsArgs>(Duels.Report, duel => duel.VantrelId),
        [ServerFunction.CompleteFloor] = Route.Read<EmptyArgs>((call, _) => Duels.Stats(call, call.PlayerId)),
        [ServerFunction.CompleteSurvival] = Route.Read<EmptyArgs>((call, _) => Duels.Stats(call, call.PlayerId)),
        [ServerFunction.GetBossData] = Route.Write<EmptyArgs>(WorldBoss.Read),
        [ServerFunction.SetBossData] = Route.Write<SetBossDataArgs>(WorldBoss.Claim),
        [ServerFunction.UpdatePlayerDatas] =
            Route.Write<UpdatePlayerDatasArgs>(TestFunctions.AppendDefeat, test => test.VantrelId) with { ForTestsOnly = true },
        [ServerFunction.UpdateLeaderboard] = Route.Write<UpdateLeaderboardArgs>(TestFunctions.WriteScore) with { ForTestsOnly = true },
    };
}
