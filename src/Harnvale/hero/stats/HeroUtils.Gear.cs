/*
 * Keeps two preferences for each gear slot: the unique id of the worn item and the id of its
 * template. The unique id finds the item in an inventory, for the stats; the template id is enough
 * to draw the hero without one. Wear writes both through SaveEquippedUidToPrefs, which then tells
 * the listeners. HeroFinalStat goes the other way, from the stored ids to the items and on to
 * HeroStatFormula.
 */
using SkillSystem;

namespace Harnvale;

// What the hero wears, and what it is then worth.
public static partial class HeroUtils
{
    public const string KEY_PREFIX_UID = "HERO_EQUIPPED_UID_";
    public const string KEY_PREFIX_ID = "HERO_EQUIPPED_ID_";

    /// <summary>
    /// Marks an empty slot, and is also what a missing key reads as.
    /// </summary>
    private const int Nothing = -1;

    public static readonly IReadOnlyList<EquipmentType> EQUIP_TYPES =
        [EquipmentType.Weapon, EquipmentType.Shield, EquipmentType.Helm, EquipmentType.Cloak];

    public static event Action<EquipmentType>? OnEquippedChanged;

    /// <summary>
    /// The enum's number is part of the stored key, so renumbering EquipmentType would detach gear
    /// already saved.
    /// </summary>
    public static string KeyUid(EquipmentType slot) => KEY_PREFIX_UID + (int)slot;

    public static string Keyid(EquipmentType slot) => KEY_PREFIX_ID + (int)slot;

    public static int GetEquippedFromPrefs(EquipmentType slot) => Prefs.GetInt(KeyUid(slot), Nothing);

    public static int GetEquippedIDFromPrefs(EquipmentType slot) => Prefs.GetInt(Keyid(slot), Nothing);

    public static void SaveEquippedUidToPrefs(EquipmentType slot, int uniqueId, int id)
    {
        Store(KeyUid(slot), uniqueId);
        SaveEquippedIdToPrefs(slot, id);
        // Raised after both ids are stored, because listeners such as HeroPreview read them back
        // at once.
        OnEquippedChanged?.Invoke(slot);
    }

    /// <summary>
    /// Raises no event, unlike SaveEquippedUidToPrefs.
    /// </summary>
    public static void SaveEquippedIdToPrefs(EquipmentType slot, int id) => Store(Keyid(slot), id);

    /// <summary>No item empties the slot.</summary>
    public static void Wear(EquipmentType slot, EquipmentInstance? item) =>
        SaveEquippedUidToPrefs(slot, item?.uniqueId ?? Nothing, item?.data.id ?? Nothing);

    public static bool IsEquipped(EquipmentType slot, int uniqueId) => GetEquippedFromPrefs(slot) == uniqueId;

    public static bool IsEquipped(EquipmentInstance item) => IsEquipped(item.data.type, item.uniqueId);

    public static bool IsHasEquipGear() => EQUIP_TYPES.Any(slot => GetEquippedFromPrefs(slot) != Nothing);

    /// <summary>None when the slot is empty, or its item has been merged away.</summary>
    public static EquipmentInstance? WornIn(EquipmentType slot, List<EquipmentInstance>? inventory) =>
        inventory?.Find(item => item.data.type == slot && item.uniqueId >= 0 && IsEquipped(item));

    /// <summary>
    /// Follows the order of EQUIP_TYPES and skips slots without a match. WornIn asks for an id of
    /// zero or more, since -1 would equal the mark of an empty slot.
    /// </summary>
    public static List<EquipmentInstance> BuildEquippedList(List<EquipmentInstance>? inventory) =>
        [.. EQUIP_TYPES.Select(slot => WornIn(slot, inventory)).OfType<EquipmentInstance>()];

    /// <summary>
    /// The base attack and health are not set here, so the defaults of HeroBaseData apply.
    /// </summary>
    public static HeroFinalStats HeroFinalStat(List<EquipmentInstance>? inventory) => HeroStatFormula.Calc(new HeroBaseData
    {
        level = GetLevel(),
        equipped = BuildEquippedList(inventory),
        skillLevels = SkillManager.Instance.skillLevelData,
    });
}
