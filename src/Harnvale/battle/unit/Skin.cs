namespace Harnvale;

/// <summary>A look for one kind of the player's units, and the abilities that come with it.</summary>
public sealed class Skin
{
    /// <summary>The kind in lower case, then the set: "minerFrost".</summary>
    public string name = "";

    public SkinableUnit unit;
    public int cost;
    public string title = "";
    public string description = "";

    // Each list is indexed by upgrade level.
    public string[] weaponAttachments = [];
    public string[] bagAttachments = [];
    public string[] quiverAttachments = [];
    public string[] helmetAttachments = [];
    public string[] arrowAttachments = [];

    public bool hasLifeSteal;
    public bool hasDamageReflect;
    public bool hasIncreasedBuildSpeed;
    public bool hasStunReduction;
    public bool hasSlowWhenDamageEnemy;
    public bool hasBonusToZombie;
    public bool isResistantToPoison;
    public bool hasBuildCostDecrease;
    public bool hasExtraHealth;
    public bool hasUserControlledBurn;
    public bool hasUserControlledSpeedAndAttackSpeed;
    public bool hasUserControlledFreeze;
    public bool hasUserControlledSplash;
    public bool hasUserControlledExtraSpeed;

    public enum SkinableUnit { MINER, KELVORN, ARCHER, TASKAR, CASTLE_ARCHER, GIANT, WYZZOR, STATUE }

    public static Unit.Type GetTypeFromSkinnableUnit(SkinableUnit t) => t switch
    {
        SkinableUnit.KELVORN => Unit.Type.KELVORN,
        SkinableUnit.ARCHER => Unit.Type.ARCHER,
        SkinableUnit.TASKAR => Unit.Type.TASKAR,
        SkinableUnit.GIANT => Unit.Type.GIANT,
        SkinableUnit.WYZZOR => Unit.Type.WYZZOR,
        _ => Unit.Type.MINER,
    };

    /// <summary>The set that the skin belongs to: "frost" for "minerFrost".</summary>
    public new string GetType()
    {
        var capital = name.AsSpan().IndexOfAnyInRange('A', 'Z');
        return capital < 0 ? name : char.ToLowerInvariant(name[capital]) + name[(capital + 1)..];
    }

    public SlotMapping[] GetAllSlotMappings() =>
    [
        new(Unit.SLOT_WEAPON, weaponAttachments),
        new(Unit.SLOT_BAG, bagAttachments),
        new(Unit.SLOT_HELMET, helmetAttachments),
        new(Unit.SLOT_QUIVER, quiverAttachments),
        new(Unit.SLOT_ARROW, arrowAttachments),
    ];

    /// <summary>The pictures that the skin puts in one slot, by level; null for a slot that it leaves alone.</summary>
    public string[]? AttachmentsFor(string slotName) => slotName switch
    {
        Unit.SLOT_WEAPON => weaponAttachments ?? [],
        Unit.SLOT_BAG => bagAttachments ?? [],
        Unit.SLOT_HELMET => helmetAttachments ?? [],
        Unit.SLOT_QUIVER => quiverAttachments ?? [],
        Unit.SLOT_ARROW => arrowAttachments ?? [],
        _ => null,
    };

    public sealed class SlotMapping(string slotName, string[]? attachments)
    {
        public readonly string slotName = slotName;
        public readonly string[] attachments = attachments ?? [];
    }
}
