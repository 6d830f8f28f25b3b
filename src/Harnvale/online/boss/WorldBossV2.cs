/*
 * Reads the board once the player is logged in and turns a press on a slot into a battle. OnFrame
 * drives both: it calls GetData, whose answer LoadUI deals out to the slots, and it launches the
 * battle when both army reads begun by Fight have succeeded. CfBattleData carries the two armies,
 * the slot fought for and the slot already held out of the popup, and BackendGM.WinWorldBoss
 * claims with the last two after a win.
 */
namespace Harnvale;

/// <summary>The board of ten slots. Beating a slot's defender with one's own saved army takes the slot.</summary>
public sealed class WorldBossV2 : PopupUIV2<WorldBossV2>
{
    private const float LoadingTime = 0.15f;

    private readonly Widget objLoading = OnlineKit.Waiting();
    private readonly Label txtTime = Kit.Text("", 19).Muted().Tall(26);
    private readonly WorldBossItem[] worldBossItems =
        [.. Enumerable.Range(0, BossBoardResult.SlotCount).Select(slot => new WorldBossItem(slot))];
    private bool _isLoadData;
    private bool _isLoading;
    private float _timeLoading;
    /// <summary>
    /// The slot that the player holds, or -1 for none; SaveData sends it along with a claim.
    /// </summary>
    private int _indexRank = -1;
    private bool _isFight, _isLoadEnemy, _isLoadFriend;

    public void GetData()
    {
        if (!BackendGM.Required.RequireLogin())
            return;
        // Cleared before the read, so that a slot lost since the last one does not go on counting
        // as held.
        _indexRank = CfBattleData.indexMineRank = -1;
        _isLoading = true;
        BackendCloudFunction.Call<BossBoardResult>(ServerFunction.GetBossData, new EmptyArgs(), LoadUI, error =>
        {
            BackendClient.LogError(error);
            LoadUI(null);
        });
    }

    public void Fight(int indexBoss, string targetId)
    {
        ShowLoading(true);
        (_isFight, _isLoadEnemy, _isLoadFriend) = (true, false, false);
        CfBattleData.enemyId = targetId;
        CfBattleData.indexBattleBoss = indexBoss;
        // The two answers may come in either order: each sets its own flag, and OnFrame waits for
        // both.
        BackendBattleGM.Required.GetUserData(targetId, LoadedEnemyTeamData);
        BackendBattleGM.Required.GetUserData(CfBattleData.playerId ?? BackendGM.OwnId, LoadedFriendTeamData);
    }

    public void LoadedEnemyTeamData(string? teams) => _isLoadEnemy = IsArmy(CfBattleData.enemyTeams = teams, "online_boss_no_army");

    public void LoadedFriendTeamData(string? teams) =>
        _isLoadFriend = IsArmy(CfBattleData.friendTeams = teams, "online_boss_own_no_army");

    public void FalseLoad() => FalseLoad("online_army_unread");

    /// <param name="notice">Why the fight cannot be: an army that could not be read, or one that was never saved.</param>
    private void FalseLoad(string notice)
    {
        // When neither army can be used, the first answer shows its notice and clears _isFight, so
        // the second stays silent.
        if (_isFight)
            OnlineKit.Notice(notice);
        ShowLoading(false);
        _isFight = false;
    }

    public void StartGame()
    {
        // Cleared before the launch, or a further OnFrame would find all three set and start the
        // battle again.
        _isFight = _isLoadEnemy = _isLoadFriend = false;
        ShowLoading(false);
        Close();
        CfBattleData.battleWorldBoss = true;
        // The WORLD_BOSS type belongs to WorldBossRules, whose win claims indexBattleBoss, so that
        // value must last until the battle ends.
        SceneUtils.Launch(
            SCENE_NAME.PvP, GlobalGameConfig.LevelPvPToLoad, CfBattleData.indexBattleBoss, Level.GAME_TYPE.WORLD_BOSS, LoadingTime);
    }

    public void ShowLoading(bool isShow) => objLoading.Active = isShow;

    /// <summary>Claims a slot without a battle.</summary>
    public void SaveData(int indexBoss) => BackendGM.Required.ClaimBossSlot(indexBoss, _indexRank, CoreUser.ins.IdIcon);

    protected override void OnFrame()
    {
        // Waits for a login made elsewhere, and sets the flag first so that later frames do not
        // read again.
        if (!_isLoadData && BackendGM.LoggedIn)
        {
            _isLoadData = true;
            GetData();
        }
        if (_isFight && _isLoadEnemy && _isLoadFriend)
            StartGame();
        if (_isLoading)
            txtTime.Text = Terms.Format("online_boss_loading", (int)(_timeLoading += Clock.Delta));
    }

    [Template(Folder + nameof(WorldBossV2))]
    private static Node Build()
    {
        var popup = new WorldBossV2 { showOnLoad = true };
        var seats = new Grid(5, 20, popup.worldBossItems).Grown().Spaced(new Edges(8, 4));
        return Kit.Popup(popup, "online_boss_title", 1190, 690, popup.txtTime, seats).Holding(popup.objLoading);
    }

    /// <param name="teams">None when the read failed, and empty when the player has saved no army.</param>
    private bool IsArmy(string? teams, string withoutArmy)
    {
        if (string.IsNullOrEmpty(teams))
            FalseLoad(teams == null ? "online_army_unread" : withoutArmy);
        return !string.IsNullOrEmpty(teams);
    }

    /// <param name="board">None when the read failed.</param>
    private void LoadUI(BossBoardResult? board)
    {
        // The answer may come after the popup is gone.
        if (!this.Exists())
            return;
        _isLoading = false;
        txtTime.Text = Terms.Get(board == null ? "online_boss_unread" : "online_boss_hint");
        if (board?.players != null)
            Log.Info("jsonUserDatas.count: " + board.players.Count);
        foreach (var (index, item) in worldBossItems.Index())
        {
            var slot = board == null ? null : WorldBossData.Parse(board, index);
            // A null slot cannot match, because OwnId is never null. Holding slot 3 sets both
            // fields to 3; without a match they keep the -1 from GetData.
            if (slot?.playerID == BackendGM.OwnId)
                _indexRank = CfBattleData.indexMineRank = index;
            item.SetData(slot);
        }
    }
}
