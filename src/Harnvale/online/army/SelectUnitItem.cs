/*
 * Builds a hire button for each active unit except ZEUS and keeps its lock, help mark and level up
 * to date. Build makes the button and attaches a SelectUnitItem to it, which runs LoadData when
 * enabled and again on two static events. A click asks BattleEditorGM to add the unit and changes
 * nothing on the button itself; the refresh comes with the next event.
 */
namespace Harnvale;

/// <summary>The row of units that can be hired.</summary>
public sealed class BattleBuildUnitUI() : Row(12)
{
    public void LoadUnitsBtn(IEnumerable<UnitData> rows) =>
        this.Holding(rows.Where(row => row.isActive && row.unitType != Unit.Type.ZEUS).Select(SelectUnitItem.Build));
}

/// <summary>A button that hires one unit.</summary>
public sealed class SelectUnitItem(UnitData row) : Behaviour
{
    private readonly Label txtLevel = Kit.Text("", 16);
    private readonly Widget lockObj = Kit.Cover();
    private readonly Image helpObj = Kit.Icon("online/icons/help", 38).Named("Help").Floating(Anchor.Top, -40);

    public static Button Build(UnitData row)
    {
        var item = new SelectUnitItem(row);
        var card = new Column(0,
            Kit.Text(OnlineKit.NameOf(row), 17),
            new Row(4, Kit.Slot(72, new UnitPortrait(row.unitType, 66)), item.txtLevel),
            Kit.Amount(OnlineKit.Gold, Kit.Text(row.price.ToString(), 20), 24));
        var button = new Button($"hire-{row.unitType}", card.Filled().Padded(new Edges(6, 4, 6, 11)), item.lockObj, item.helpObj);
        button.Face.Background = Kit.Toned("button", Tone.Slate);
        return button.WideUpTo(152).Tall(138).OnClick(item.BtnSelect_OnClick).With(item);
    }

    public void LoadData()
    {
        var affordable = UpgradeConfig.IsEnoughtGold(row.price);
        lockObj.Active = !affordable;
        // The help mark depends on the lock: a unit that is too dear shows no help, even while
        // IsShowHelp is set.
        helpObj.Active = affordable && CfBattleData.IsShowHelp;
        txtLevel.Text = Terms.Format("Lv {0}", UpgradeData.GetPlayerLevel(row.unitType));
    }

    public void BtnSelect_OnClick()
    {
        AudioController.Click();
        BattleEditorGM.Required.AddUnit(true, row.unitType);
    }

    protected override void OnEnable()
    {
        // The events are static and would keep calling this item after it is gone, so OnDisable
        // has to remove the same two handlers. LoadData then runs at once to catch up on changes
        // missed while disabled.
        BattleEditorGM.addUnitEvent += LoadData;
        BackendBattleGM.OnGetUserData += LoadData;
        LoadData();
    }

    protected override void OnDisable()
    {
        BattleEditorGM.addUnitEvent -= LoadData;
        BackendBattleGM.OnGetUserData -= LoadData;
    }

    /// <summary>
    /// The sine moves the icon between -4 and 4 around its place, with a full swing about every
    /// 1.05 units of RealTime (2π / 6).
    /// </summary>
    protected override void OnFrame() => helpObj.LocalPosition = new Vector3(0, 4 * MathF.Sin(Clock.RealTime * 6), 0);
}
