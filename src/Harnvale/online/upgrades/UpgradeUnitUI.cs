/*
 * Shows one unit's present and next values and sends the player's upgrade requests. Install puts
 * the window and its UpgradeUnitGM on one canvas, and the two call each other: a tab or the open
 * button goes through the manager's ChooseUnit back to LoadUnit, which redraws everything and
 * raises chooseUnit for the tabs. BtnUpgrade_Click locks the window with the spinner until the
 * manager answers through ReloadData or ShowLoadingUpgrade. Levels, prices and gold are read
 * afresh from UpgradeData and UpgradeConfig at each redraw.
 */
namespace Harnvale;

/// <summary>The upgrade window: one unit type's numbers now and at the next level, and the price of the step.</summary>
public sealed class UpgradeUnitUI : Behaviour
{
    private readonly Counter goldHideObj;
    private readonly Counter gold = new Counter(OnlineKit.Gold).Aligned(Align.End);
    private readonly Widget loadingUpObj = OnlineKit.Waiting();
    private readonly Column transBtn = new Column(6).Wide(200);
    private readonly LevelledFigure preview = new(zoom: 1);
    private readonly Label txtName = Kit.Text("", 32);
    private readonly Label txtPreviewLevel = Kit.Text("", 22).Coloured(Palette.Gold);
    private readonly StatLine level = new("ui/signs/star", "online_stat_level");
    private readonly StatLine health = new("icons/battle/heart", "online_stat_health");
    private readonly StatLine damage = new("icons/battle/sword", "online_stat_damage");
    private readonly StatLine range = new("icons/battle/range", "online_stat_range");
    private readonly RaisedButton btnUpgrade = Kit.PriceButton("UpgradeUnit", OnlineKit.Gold).Sized(220, 66);
    private readonly Widget lockObj = Kit.Sign("lock", 36).Named("Lock").Floating(Anchor.TopRight, -10);
    private readonly Label txtNoLevels = Kit.Term("online_no_levels", 20).Muted().Wrapped().Tall(66);
    private readonly Widget popup;
    private UnitData? _curUnit;
    private bool _isUpgrade;

    private UpgradeUnitUI(Counter screenGold)
    {
        // This counter belongs to the army screen. The window hides it while open, as it has a
        // gold counter of its own, but keeps its text up to date.
        goldHideObj = screenGold;
        btnUpgrade.OnClick(BtnUpgrade_Click).Face.Add(lockObj);
        var stage = new Widget().Grown().Holding(Kit.Icon("ui/kit/glow", 320).Coloured(Palette.Gold.WithAlpha(0.35f)),
            preview.Floating(Anchor.Bottom, 36));
        popup = OnlineKit.Window("online_upgrade_title", BtnClose_Click, 1100, 688, new Row(16,
            transBtn.Aligned(Align.Auto, Align.Fill),
            Kit.Well(txtName, txtPreviewLevel, stage).Wide(340).Aligned(Align.Auto, Align.Fill),
            new Column(10, gold, level, health, damage, range, btnUpgrade, txtNoLevels).Packed(Align.Centre).Grown()).Grown());
        popup.Add(loadingUpObj);
    }

    /// <summary>The type that the window now shows.</summary>
    public static event Action<Unit.Type>? chooseUnit;

    public static void Install(Scene scene, BattleEditorUI screen)
    {
        var ui = new UpgradeUnitUI(screen.gold);
        screen.btnUpgrade.Clicked += ui.BtnShow_Click;
        scene.Add(new Canvas(OnlineKit.WindowOrder, ui.popup).Named(nameof(UpgradeUnitGM)).With(ui).With(new UpgradeUnitGM(ui)));
    }

    /// <summary>
    /// Rows that are not active get no tab.
    /// </summary>
    public void LoadBtnChooseUnits(CfUnitData table) =>
        transBtn.Holding(table.datas.Values.Where(row => row.isActive).Select(BtnChooseUnitUp.Build));

    public void LoadUnit(UnitData row)
    {
        _curUnit = row;
        var now = UpgradeData.GetPlayerLevel(row.unitType);
        var cost = UpgradeData.GetGoldUp(row.unitType, now);
        // A unit outside LevelledUnits has no next level to buy: its stat lines show only the
        // present value, and the notice takes the place of the button, which has the same height.
        var hasLevels = PlayerDataKeys.LevelledUnits.Contains(row.unitType.ToString());
        // Evaluates a stat at the present level and the one after. At level 3 the level line reads
        // 3 and 4; with two decimals a damage of 1.236 reads 1.24. MathF.Round sends halves to the
        // even neighbour, so a health of 102.5 reads 102.
        void Show(StatLine line, Func<int, float> at, int decimals) =>
            line.Show(MathF.Round(at(now), decimals), hasLevels ? MathF.Round(at(now + 1), decimals) : null);

        txtName.Text = OnlineKit.NameOf(row);
        txtPreviewLevel.Text = Terms.Format("online_unit_level", now);
        Show(level, at => at, 0);
        Show(health, at => UpgradeData.GetHealth(row, at), 0);
        Show(damage, at => UpgradeData.GetDamage(row, at), 2);
        Show(range, at => UpgradeData.GetRange(row, at), 2);
        btnUpgrade.Label.Text = cost.ToString();
        // The lock and the grey tone only signal that the gold falls short. The click handler
        // tests neither, and the backend's reply settles the upgrade.
        lockObj.Active = !UpgradeConfig.IsEnoughtGold(cost);
        btnUpgrade.Tone = lockObj.Active ? Tone.Grey : Tone.Green;
        btnUpgrade.Active = hasLevels;
        txtNoLevels.Active = !hasLevels;
        preview.SetLevel(row.unitType, now);
        preview.FitHeight(290);
        chooseUnit?.Invoke(row.unitType);
    }

    public void LoadGold() => gold.Label.Text = goldHideObj.Label.Text = UpgradeConfig.Gold.ToString();

    public void ReloadData(bool celebrate)
    {
        LoadGold();
        ShowLoadingUpgrade(false);
        // A unit is set by now, because BtnUpgrade_Click sends nothing without one.
        LoadUnit(_curUnit!);
        if (celebrate)
            preview.PunchScale(0.15f, 0.35f);
    }

    /// <summary>
    /// The spinner and the flag that blocks a second request change together, so every path that
    /// ends a request must come through here.
    /// </summary>
    public void ShowLoadingUpgrade(bool shown) => loadingUpObj.Active = _isUpgrade = shown;

    private void BtnShow_Click()
    {
        AudioController.Click();
        popup.Active = true;
        goldHideObj.Active = false;
        // Chosen after the popup is shown, since the tabs hear chooseUnit only while they are
        // enabled.
        UpgradeUnitGM.Required.ChooseUnit(Unit.Type.KELVORN);
        LoadGold();
        ShowLoadingUpgrade(false);
    }

    private void BtnClose_Click()
    {
        AudioController.Click();
        goldHideObj.Active = true;
        popup.Active = false;
    }

    private void BtnUpgrade_Click()
    {
        // Ignores clicks while an upgrade is under way, so that one press cannot be sent twice.
        if (_isUpgrade || _curUnit == null)
            return;
        AudioController.Click();
        ShowLoadingUpgrade(true);
        UpgradeUnitGM.Required.Upgrade(_curUnit.unitType);
    }

    /// <summary>A number, and what the next level makes of it.</summary>
    private sealed class StatLine : Row
    {
        private readonly Label current = Kit.Text("", 24).Inked().Wide(76);
        private readonly Image arrow = Kit.Sign("arrow_right", 28);
        private readonly Label next = Kit.Text("", 24).Inked().Coloured(Palette.DarkGain).Wide(76);

        public StatLine(Picture icon, string term) : base(10) => this.Named(term).Backed("ui/kit/parchment").Tall(80).Padded(14, 4)
            .Holding(Kit.Icon(icon, 42), Kit.Term(term, 22).Inked().Left().Grown(), current, arrow, next);

        public void Show(float now, float? then)
        {
            current.Text = now.ToString();
            // A null next value gives an empty text, and the line below hides it together with the
            // arrow.
            next.Text = then.ToString() ?? "";
            arrow.Active = next.Active = then != null;
        }
    }
}
