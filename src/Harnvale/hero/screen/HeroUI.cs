/*
 * Draws what the hero wears and how strong it is, and writes changes of gear back to the
 * preferences. The owner first hands over the inventory, then calls LoadEquippedFromPrefs to fill
 * the slots from it, and passes finished stats to SetHeroData. Equip and Unequip go through
 * ShowWorn, which keeps slot and figure in step, then save and raise OnEquippedChanged. The stats
 * are not recalculated here, so the owner has to do that after a change.
 */
namespace Harnvale;

/// <summary>The hero's panel: the dressed figure between its four slots, its level and its stats.</summary>
public sealed class HeroUI : Column
{
    public readonly HeroSlotSkeletonGraphic preview = HeroSlotSkeletonGraphic.Make();

    /// <summary>
    /// The constructor looks up Weapon, Shield, Helm and Cloak in this map, so EQUIP_TYPES must
    /// hold those four, without duplicates, or building the panel throws.
    /// </summary>
    private readonly Dictionary<EquipmentType, EquipmentActiveSlotUI> _slots =
        HeroUtils.EQUIP_TYPES.ToDictionary(type => type, type => new EquipmentActiveSlotUI(type));

    private readonly Label txtLv = Kit.Text("", 28).Wide(104);
    private readonly Bar expBar = new(Palette.Player);
    private readonly Label txtHP = Value("Health");
    private readonly Label txtAtk = Value("Attack");
    private readonly Label txtRange = Value("Range");
    private readonly Label txtLifeSteal = Value("LifeSteal");
    private readonly Label txtHpRegen = Value("Regeneration");
    private readonly Label txtCritChance = Value("CritChance");
    private readonly Label txtCritDamage = Value("CritDamage");
    private List<EquipmentInstance> _inventory = [];

    public HeroUI() : base(10) => this.Holding(
        Kit.Well(
            new Row(0,
                new Column(20, _slots[EquipmentType.Weapon], _slots[EquipmentType.Shield]),
                preview.OnDais(1.7f),
                new Column(20, _slots[EquipmentType.Helm], _slots[EquipmentType.Cloak])).Packed(Align.Fill).Padded(8, 0),
            new Row(8, txtLv, expBar.Grown())),
        Kit.Well(
            new Grid(2, 10, Stat(HeroKit.AttackIcon, null, txtAtk), Stat(HeroKit.HealthIcon, null, txtHP)),
            // A taller window lends the rows of stats the popup's extra height: they move a little apart, in the middle of it.
            Kit.Lent(new Grid(2, 6,
                Stat("icons/battle/range", "bonus_attack_range", txtRange),
                Stat("hero/skills/bloodthirst", "bonus_attack_lifesteal", txtLifeSteal),
                Stat("hero/skills/second_wind", "hero_regen", txtHpRegen),
                Stat("hero/skills/hawk_eye", "bonus_attack_critchance", txtCritChance),
                Stat("icons/battle/skull", "bonus_attack_critdamage", txtCritDamage)) { Spreads = true })).Grown());

    public event Action<EquipmentType, EquipmentInstance?>? OnEquippedChanged;

    /// <summary>
    /// Null becomes an empty list. The slots keep their old items until LoadEquippedFromPrefs runs.
    /// </summary>
    public void SetInventory(List<EquipmentInstance>? inventory) => _inventory = inventory ?? [];

    /// <summary>
    /// Null for an empty slot, and also for a type that has no slot.
    /// </summary>
    public EquipmentInstance? GetEquipped(EquipmentType type) => _slots.GetValueOrDefault(type)?.Equipment;

    public List<EquipmentInstance> GetAllEquipped() => [.. _slots.Keys.Select(GetEquipped).OfType<EquipmentInstance>()];

    public bool IsEquipped(EquipmentType type, EquipmentInstance item) => GetEquipped(type) == item;

    /// <summary>The preferences decide, since the merge screen also changes what is worn.</summary>
    public void LoadEquippedFromPrefs()
    {
        foreach (var type in _slots.Keys)
            ShowWorn(type, HeroUtils.WornIn(type, _inventory));
    }

    public void SetHeroData(HeroFinalStats stats)
    {
        txtLv.Text = HeroKit.LevelText(stats.lv);
        expBar.ShowExperience(stats);
        txtHP.Text = WithGain(stats.totalHp, stats.baseHp);
        txtAtk.Text = WithGain(stats.totalAtk, stats.baseAtk);
        UpdateSpecialStat(txtRange, stats.totalRange, "");
        // The plus sign goes on last because UpdateSpecialStat replaces the whole text: without an
        // item range, 1.5 reads "+1.5".
        if (!stats.hasItemRange)
            txtRange.Text = "+" + txtRange.Text;
        UpdateSpecialStat(txtLifeSteal, stats.lifeSteal, "%");
        UpdateSpecialStat(txtHpRegen, stats.hpRegen, "%");
        UpdateSpecialStat(txtCritChance, stats.critChance, "%");
        UpdateSpecialStat(txtCritDamage, stats.critDamage, "%");
    }

    public void SetHeroData(StatBlock stats) => SetHeroData(new HeroFinalStats(stats.lv, stats.exp, stats.expToNext, stats.atk, stats.hp));

    public void Equip(EquipmentType type, EquipmentInstance? item)
    {
        // Null takes the item off and skips this check. A mismatch returns before the slot, the
        // preferences or the event are touched.
        if (item != null && item.data.type != type)
        {
            Log.Warning($"Equip wrong type: {item.data.type} to slot {type}");
            return;
        }
        ShowWorn(type, item);
        SaveEquippedToPrefs();
        OnEquippedChanged?.Invoke(type, item);
    }

    public void Unequip(EquipmentType type) => Equip(type, null);

    /// <summary>
    /// Writes every slot, not just the changed one, and passes null for an empty one. The slots
    /// must therefore be loaded from the preferences before the first Equip, or that call would
    /// overwrite what the other slots wear.
    /// </summary>
    public void SaveEquippedToPrefs()
    {
        foreach (var (type, slot) in _slots)
            HeroUtils.Wear(type, slot.Equipment);
    }

    /// <summary>
    /// Zero or less hides the icon and name too, since the label's parent is the row that Stat put
    /// it in. One decimal is kept: 12.34 with "%" reads "12.3%".
    /// </summary>
    private static void UpdateSpecialStat(Label text, float value, string suffix)
    {
        text.Text = $"{value:F1}{suffix}";
        text.Parent!.Active = value > 0;
    }

    /// <summary>
    /// With 120 in total and 100 bare, the text is 120 followed by a coloured (+20). A total that
    /// is not above the bare value stands alone.
    /// </summary>
    private static string WithGain(int total, int bare) => total > bare ? $"{total} <color=#5CFD50>(+{total - bare})</color>" : $"{total}";

    private static Label Value(string name) => Kit.Text("", 20).Named($"Stat{name}");

    /// <summary>Attack and health go without a name, and are written larger.</summary>
    private static Row Stat(Picture icon, string? term, Label value)
    {
        if (term != null)
            return new Row(6, Kit.Icon(icon, 28), Kit.Term(term, 18).Muted().Left().Grown(), value).Padded(8, 0);
        value.FontSize = 26;
        return new Row(8, Kit.Icon(icon, 40), value).Backed("ui/kit/pill").Tall(58).Padded(new Edges(12, 2, 12, 6));
    }

    private void ShowWorn(EquipmentType type, EquipmentInstance? item)
    {
        _slots[type].Init(item);
        preview.Wear(type, item?.data);
    }
}
