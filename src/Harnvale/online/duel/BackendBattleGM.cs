namespace Harnvale;

/// <summary>The army screen's calls of the backend: reading armies, saving one's own, finding opponents and entering a duel.</summary>
public sealed class BackendBattleGM : Singleton<BackendBattleGM>
{
    /// <summary>The backend's segments, by rank tier.</summary>
    public string[] segmentIds = ["newbie", "knight", "undead", "elder", "master", "king", "legend"];

    private int _pendingEnemyReqId;

    /// <summary>The online gold or the unit levels have changed.</summary>
    public static event Action? OnGetUserData;

    public static event Action<bool>? OnHelp;

    public List<UserEntry> globalList { get; private set; } = [];

    /// <summary>Reads a player's unit levels into their side's table. An empty id gets the guard of the boss slot being fought.</summary>
    /// <param name="onTeams">Gets the army text, which is empty for a player without an army and none when the read failed.</param>
    public void GetUserData(string id, Action<string?> onTeams)
    {
        if (!BackendGM.LoggedIn)
        {
            onTeams(null);
            return;
        }
        var request = new PlayerDataRequest(id, BossSlot: CfBattleData.indexBattleBoss);
        BackendClient.Send<PlayerDataResult>(BackendOperation.GetPlayerData, request, read =>
        {
            // After the scene has been left, these levels could land in the middle of another player's battle.
            if (!IsRunning)
                return;
            TakeLevels(read.Data, isPlayer: id == BackendGM.OwnId);
            onTeams(read.Data.GetValueOrDefault(CfBattleData.Teams) ?? "");
        }, _ =>
        {
            if (IsRunning)
                onTeams(null);
        });
    }

    /// <summary>Enters a duel. Of several presses only the last counts, and a failed read leaves the player on the board.</summary>
    public void LoadEnemyTeamData(string id)
    {
        if (LoadingScreen.IsLoading)
            return;
        CfBattleData.enemyId = id;
        var request = ++_pendingEnemyReqId;
        GetUserData(id, teams =>
        {
            if (request != _pendingEnemyReqId)
                return;
            if (teams == null)
                OnlineKit.Notice("online_army_unread");
            else
                LoadedEnemyTeamData(teams);
        });
    }

    public void LoadedEnemyTeamData(string teams)
    {
        CfBattleData.enemyTeams = teams;
        CfBattleData.battleWorldBoss = false;
        SceneUtils.Launch(SCENE_NAME.PvP, GlobalGameConfig.LevelPvPToLoad, CoreUser.ins.GetRank(), Level.GAME_TYPE.BATTLE);
    }

    /// <param name="onSaved">Always called: whether the army was saved, and the online gold.</param>
    public void SetUserData(string teams, Action<bool, int> onSaved)
    {
        var gold = UpgradeConfig.Gold;
        if (!BackendGM.Required.RequireLogin())
        {
            onSaved(false, gold);
            return;
        }
        CfBattleData.IsSaveTeams = false;
        BackendCloudFunction.Call<SaveTeamResult>(ServerFunction.SaveTeam, new SaveTeamArgs(teams), result =>
        {
            var saved = CfBattleData.IsSaveTeams = result.isUpgrade == 1;
            if (saved)
                UpdateUserStatisticsData();
            Log.Info("isUpgrade: " + saved);
            onSaved(saved, result.Gold ?? gold);
        }, _ => onSaved(false, gold));
    }

    /// <summary>The first visit: the start gold is shown now, and the backend grants it with the first save.</summary>
    public void InitBattle()
    {
        CfBattleData.IsShowHelp = true;
        UpgradeConfig.Gold = Math.Max(UpgradeConfig.Gold, UpgradeConfig.GoldStart);
        OnHelp?.Invoke(true);
        CallLoadData();
    }

    public void CallLoadData() => OnGetUserData?.Invoke();

    public void LoadTeamData(string teams) => BattleEditorGM.Required.LoadData(teams);

    public void UpdateUserStatisticsData() => BackendClient.Send<EmptyArgs>(
        BackendOperation.UpdateStatistics, new UpdateStatisticsRequest([new(CfBattleData.Player_Gem, UpgradeConfig.Gold)]), null, null);

    public void GetRankFromServer(string board, Action<List<UserEntry>> onCompleted) =>
        Query<AroundPlayerResult>(ServerFunction.GetAroundPlayer, new GetAroundPlayerArgs(board), onCompleted, result =>
        [
            .. from row in result.Leaderboard ?? []
               where row.Profile != null && !(board == CfBattleData.Elo && row.VantrelId == BackendGM.OwnId)
               select UserEntry.FromProfile(new(row.VantrelId, row.DisplayName ?? "", row.AvatarUrl ?? "", row.Profile!.Statistics)),
        ]);

    public void GetPlayersInSegment(string rank, Action<List<UserEntry>> onCompleted) =>
        Query<SegmentResult>(ServerFunction.GetPlayersInSegment, new SegmentArgs(rank), onCompleted, segment =>
        {
            Log.Info(Wire.Write(segment));
            return UserEntry.FromSegment(segment);
        });

    public string GetSegmentId(int tier) => segmentIds.ElementAtOrDefault(tier) ?? segmentIds[0];

    public void GetProfile(Action<string> onCompleted) =>
        BackendCloudFunction.Call(ServerFunction.GetProfilesAsync, new EmptyArgs(), reply =>
        {
            Log.Info("Done: " + reply);
            onCompleted(reply);
        }, null);

    private static void TakeLevels(IReadOnlyDictionary<string, string> data, bool isPlayer)
    {
        if (!isPlayer)
            UpgradeData.ResetDataEnemy();
        foreach (var type in PlayerDataKeys.LevelledUnits)
        {
            if (int.TryParse(data.GetValueOrDefault(type), out var level))
                UpgradeData.SetLevelUnit(Enum.Parse<Unit.Type>(type), level, isPlayer);
        }
    }

    private void Query<T>(string function, object arguments, Action<List<UserEntry>> onCompleted, Func<T, List<UserEntry>> rowsOf) =>
        BackendCloudFunction.Call<T>(function, arguments, result => onCompleted(globalList = rowsOf(result)), error =>
        {
            BackendClient.LogError(error);
            onCompleted([]);
        });
}
