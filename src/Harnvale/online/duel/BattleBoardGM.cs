/*
 * Filters the backend's rows by the beaten ids in CfBattleData and hands the rest to the board's
 * scroll view. The filtered rows are cached, so reopening the board filters them again and asks
 * the backend only when none are cached.
 */
namespace Harnvale;

/// <summary>Chooses the opponents on offer: those near the player's Elo, less the ones already beaten in this run.</summary>
public sealed class BattleBoardGM(BattleBoardUI boardUI) : Singleton<BattleBoardGM>
{
    private List<UserEntry> _listCacheBattle = [];

    public void ShowPlayerInBattle() => boardUI.ShowPlayerInBattle();

    public void LoadPlayerInBattle()
    {
        boardUI.profileUI.ShowData();
        boardUI.scrollView.StartLoadData();
        UpdateEntries();
    }

    public void UpdateEntries()
    {
        if (_listCacheBattle.Count > 0)
            LoadContent(_listCacheBattle);
        else
            BackendBattleGM.Required.GetRankFromServer(CfBattleData.Elo, LoadContent);
    }

    public void LoadContent(List<UserEntry> rows)
    {
        _listCacheBattle = rows.FindAll(row => !CfBattleData.IsHasBattle(row.auId));
        // Once all rows are beaten, the ids are cleared and the whole list is offered again.
        if (_listCacheBattle.Count == 0)
        {
            CfBattleData.ResetBattleData();
            _listCacheBattle = rows;
        }
        if (IsRunning)
            boardUI.scrollView.Show(_listCacheBattle);
    }
}
