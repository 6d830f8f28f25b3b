/*
 * Shows the state of a merge but holds no selection of its own. EquipmentV2 owns the picked items
 * and calls Merge after each pick and ClearAll when the selection is dropped. Clicks travel the
 * other way, through EquipmentV2.instance: the button asks for the merge, and a slot asks to
 * cancel. CheckMerge switches between the help text and the comparison by the number of picks.
 */
namespace Harnvale;

/// <summary>The merge panel: the materials, what they will become, and how the two tiers compare.</summary>
public sealed class EquipmentMergeUI : Column
{
    /// <summary>
    /// The opacity of a material slot that still waits for its item.
    /// </summary>
    private const float Missing = 0.35f;

    private readonly EquipmentMergeItem mainItem = new("MergeResult", 132, isMainSlot: true);
    /// <summary>
    /// One slot for each material, so the panel follows EquipmentMerging.Materials.
    /// </summary>
    private readonly EquipmentMergeItem[] slotItems =
        [.. Enumerable.Range(1, EquipmentMerging.Materials).Select(number => new EquipmentMergeItem($"Material{number}", 92))];

    private readonly Label txtName = Kit.Text("", 24);
    private readonly EquipmentUpSlot slotLv = new("hero/ui/upgrade", "gear_level_cap");
    private readonly EquipmentUpSlot slotAtk = new(HeroKit.AttackIcon, "bonus_attack_flat");
    private readonly EquipmentUpSlot slotHp = new(HeroKit.HealthIcon, "gear_health");
    private readonly RaisedButton btnMerge = Kit.Button("gear_merge", Tone.Green).Named("Merge").Wide(277);
    private readonly Widget _slotsObj;
    private readonly Widget _statObj;
    private readonly Widget _desObj = new Column(14, Kit.Icon("hero/ui/merge", 84), Kit.Term("gear_merge_help", 22).Prose()).Padded(30, 10);

    public EquipmentMergeUI() : base(8)
    {
        _slotsObj = new Column(2, Kit.Sign("arrow_up", 34), new Row(14, slotItems));
        _statObj = new Column(4, txtName, slotLv, slotAtk, slotHp);
        this.Holding(Kit.Well(mainItem, _slotsObj, _statObj, _desObj).Grown(), btnMerge.OnClick(OnClickMerge));
        // Puts the new panel in its empty state: help text shown, slots empty, button off.
        ClearAll();
    }

    /// <summary>
    /// Expects a selection of one template, so the first item stands for the rest.
    /// </summary>
    public void Merge(List<EquipmentInstance> selection, EquipmentData result)
    {
        if (selection.Count == 0)
            return;
        mainItem.SetData(result);
        ShowMainInfo(selection[0], result);
        foreach (var (index, slot) in slotItems.Index())
        {
            // Unfilled slots also show the template, only faded, to tell the player what is still
            // needed. With one pick, slot 0 is at full opacity and slots 1 and 2 at 0.35. SetData
            // resets the opacity to 1, so the fading has to follow it.
            slot.SetData(selection[0].data);
            slot.SetIconAlpha(index < selection.Count ? 1 : Missing);
        }
        CheckMerge(selection.Count);
    }

    /// <summary>
    /// Compares base values and level caps only; the levels of the materials play no part, since
    /// the result starts at level 1. Going from tier 0 to tier 1 shows "1/20" against "1/30".
    /// </summary>
    public void ShowMainInfo(EquipmentInstance first, EquipmentData result)
    {
        txtName.Text = EquipmentUtils.GetRarityAndName(result);
        slotLv.SetData($"1/{EquipmentUtils.GetMaxLevelById(first.GetID())}", $"1/{EquipmentUtils.GetMaxLevelById(result.id)}");
        slotAtk.SetData($"{first.GetAtk()}", $"{result.baseAtk}");
        slotHp.SetData($"{first.GetHp()}", $"{result.baseHp}");
    }

    /// <summary>
    /// At 0 picks only the help shows; at 1 or 2 the slots and stats show with the button off; at 3
    /// the button turns on.
    /// </summary>
    public void CheckMerge(int count)
    {
        _slotsObj.Active = _statObj.Active = count > 0;
        _desObj.Active = count == 0;
        btnMerge.Interactable = count >= EquipmentMerging.Materials;
    }

    public void ClearAll()
    {
        foreach (var slot in slotItems.Append(mainItem))
            slot.SetData(null);
        CheckMerge(0);
    }

    /// <summary>
    /// Does nothing when no popup instance exists. ExecuteMerge checks the number of picks again
    /// itself.
    /// </summary>
    public void OnClickMerge() => EquipmentV2.instance?.ExecuteMerge();
}

/// <summary>A slot of the merge panel. A click on any of them cancels the whole selection.</summary>
public sealed class EquipmentMergeItem : Button
{
    private readonly GearFrame frame;
    private readonly Image _slotEmpty;
    /// <summary>
    /// Null in the material slots; only the result slot has the rays, shown while it holds a
    /// template.
    /// </summary>
    private readonly Image? _mainSlotEff;

    public EquipmentMergeItem(string name, float size, bool isMainSlot = false) : base(name)
    {
        _mainSlotEff = isMainSlot ? Kit.Rays(size * 1.5f) : null;
        _slotEmpty = Kit.Sign("help", size * 0.45f);
        Face.Holding(_mainSlotEff, frame = new GearFrame(size), _slotEmpty);
        this.Sized(size, size).OnClick(Btn_Click);
    }

    /// <summary>No template empties the slot. The caption is the tier, not a level.</summary>
    public void SetData(EquipmentData? template)
    {
        frame.Show(template, template == null ? "" : Terms.Format("Lv {0}", template.id));
        _slotEmpty.Active = template == null;
        _mainSlotEff?.Active = template != null;
        SetIconAlpha(1);
    }

    public void SetIconAlpha(float alpha) => frame.Alpha = alpha;

    /// <summary>
    /// Goes through ClearMerge rather than emptying this slot, because the picks live in
    /// EquipmentV2 and its grid must be redrawn as well.
    /// </summary>
    public void Btn_Click()
    {
        HeroKit.Play(SoundKey.CLICK);
        EquipmentV2.instance?.ClearMerge();
    }
}

/// <summary>One value before and after a merge.</summary>
public sealed class EquipmentUpSlot : Row
{
    private readonly Label txtStart = Kit.Text("", 22).Inked().Wide(84);
    private readonly Label txtEnd = Kit.Text("", 22).Inked().Coloured(Palette.DarkGain).Wide(84);

    public EquipmentUpSlot(Picture icon, string term) : base(8) => this.Backed("ui/kit/parchment").Tall(46).Padded(new Edges(14, 0, 14, 3))
        .Holding(Kit.Icon(icon, 30), Kit.Term(term, 20).Inked().Left().Grown(), txtStart, Kit.Sign("arrow_right", 26), txtEnd);

    /// <summary>
    /// Takes finished text, so one row type serves both plain numbers and level caps such as
    /// "1/30".
    /// </summary>
    public void SetData(string start, string end) => (txtStart.Text, txtEnd.Text) = (start, end);
}
