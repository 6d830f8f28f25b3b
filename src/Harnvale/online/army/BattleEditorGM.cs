using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>The defending army while it is shown and edited. Until it is saved, the online gold is only a preview.</summary>
public sealed class BattleEditorGM(BattleEditorUI view) : Singleton<BattleEditorGM>
{
    /// <summary>The army stands from the highest value, at the rear, to the lowest. A type that is not listed goes last.</summary>
    public static readonly IReadOnlyDictionary<Unit.Type, int> enumOrder = new Dictionary<Unit.Type, int>
    {
        [Unit.Type.SOLVANE] = 14,
        [Unit.Type.WYZZOR] = 13,
        [Unit.Type.ZEUS] = 12,
        [Unit.Type.ARCHER] = 11,
        [Unit.Type.KELVORN] = 10,
        [Unit.Type.TASKAR] = 9,
        [Unit.Type.GIANT] = 8,
        [Unit.Type.GIANT_BOSS] = 7,
        [Unit.Type.GIANT_LEADER] = 6,
        [Unit.Type.MORVATH_LEADER] = 5,
        [Unit.Type.ZOMBIE_VUSK] = 4,
        [Unit.Type.ZOMBIE_LEADER] = 3,
        [Unit.Type.ZOMBIE_TANK_LEADER] = 2,
        [Unit.Type.ZOMBIE_TANK_SUMMON] = 1,
    };

    public readonly BattleEditorUI ui = view;

    private List<Unit.Type> saveUnits = [];

    public static event Action? addUnitEvent;

    /// <summary>Editing has started, or ended.</summary>
    public static event Action<bool>? editTeamEvent;

    public static bool isEditTeam { get; private set; }

    public List<Unit.Type> units { get; private set; } = [];

    /// <summary>The army's total price.</summary>
    public int Worth => ArmyText.PriceOf(units);

    private static OrderedDictionary<Unit.Type, UnitData> dicUnits => UnitDataCache.instance.unitData.datas;

    /// <param name="teams">An object without members, or none, means that the player has no army yet.</param>
    public void LoadData(JsonObject? teams)
    {
        units.Clear();
        LoadData(teams is { Count: > 0 } ? teams.ToJsonString() : "");
    }

    public void LoadData(string teams)
    {
        if (teams == "")
            BackendBattleGM.Required.InitBattle();
        else
            units.AddRange(ArmyText.TypesOf(TeamJson.Read(teams)));
        StateBattle();
    }

    public void StateBattle()
    {
        ui.StateBattle();
        ui.BuildUnits(units);
        ui.ShowLoading(false);
        BTMissionGM.instance?.LoadUI();
    }

    public bool IsEnoughtGem(int price) => UpgradeConfig.IsEnoughtGold(price);

    public bool IsSaveTeam() => Worth >= UpgradeConfig.GoldCheck;

    public bool IsHasTeam() => units.Count > 0;

    /// <summary>True when no unit at all can be afforded.</summary>
    public bool CheckGem() => !dicUnits.Values.Any(row => IsEnoughtGem(row.price));

    public void AddUnit(bool isAdd, Unit.Type type)
    {
        if (!dicUnits.TryGetValue(type, out var row))
            return;
        if (isAdd && !IsEnoughtGem(row.price))
        {
            ShowHelp(IsSaveTeam());
            return;
        }

        if (!isAdd)
        {
            UpgradeConfig.Gold += units.Remove(type) ? row.price : 0;
        }
        else if (units.Count < RemoteData.PvPMaxPopulation)
        {
            UpgradeConfig.Gold -= row.price;
            units.Add(type);
        }
        else
        {
            ui.AlertPopulation();
        }
        units = [.. units.OrderByDescending(enumOrder.GetValueOrDefault)];
        ui.BuildUnits(units);
        addUnitEvent?.Invoke();
        ShowHelp(IsSaveTeam());
    }

    public void EditTeam()
    {
        saveUnits = [.. units];
        ShowHelp(false);
        SetEditing(true);
    }

    public void CancelEditTeam()
    {
        // Back leaves through here too, and an army that was never being edited has no copy to return to.
        if (isEditTeam)
            units = [.. saveUnits];
        ui.BuildUnits(units);
        SetEditing(false);
    }

    public void SaveTeam()
    {
        editTeamEvent?.Invoke(false);
        if (IsHasTeam())
        {
            units = [.. units.Take(RemoteData.PvPMaxPopulation)];
            ui.ShowLoading(true);
            BackendBattleGM.Required.SetUserData(TeamJson.Write(units.Select(type => type.ToString())), SaveDone);
        }
        else
        {
            Log.Error("Ban Chua Chon Xong");
        }
        BTMissionGM.instance?.LoadUI();
    }

    /// <summary>After a failed save the editing goes on, so that the work is kept and does not look saved.</summary>
    public void SaveDone(bool saved, int gold)
    {
        if (saved)
            UpgradeConfig.Gold = gold;
        CfBattleData.IsShowHelp = false;
        if (!IsRunning)
            return;
        SetEditing(!saved);
        ui.ShowLoading(false);
        if (saved)
            StateBattle();
        else
            OnlineKit.Notice("online_not_saved");
    }

    public void ShowHelp(bool shown) => ui.helpUI.ShowHelp(shown);

    protected override void OnCreate()
    {
        base.OnCreate();
        isEditTeam = false;
        ui.buildUI.LoadUnitsBtn(dicUnits.Values);
    }

    private static void SetEditing(bool editing)
    {
        isEditTeam = editing;
        editTeamEvent?.Invoke(editing);
    }
}
