/*
 * Shows the hero by hanging named pictures in the slots of a skeleton. Make builds the skeleton
 * and attaches this behaviour to it. The setters all end in SetSlot, which records the name and
 * then applies it, and SetSlots applies the whole record again. OnStart picks one idle animation
 * and loops it.
 */
namespace Harnvale;

/// <summary>Dresses the hero's skeleton outside battle, and lets it idle.</summary>
public sealed class HeroSlotSkeletonGraphic(Skeleton skeletonGraphic) : Behaviour
{
    /// <summary>
    /// Read once, in OnStart, so a replacement must be set before then.
    /// </summary>
    public string[] animations = ["Kelvorn-Stand1", "Kelvorn-Stand2"];

    /// <summary>The name last set in each slot.</summary>
    private readonly OrderedDictionary<string, string> attachments = new()
    {
        [Unit.SLOT_ARROW] = "",
        [Unit.SLOT_HELMET] = "",
        [Unit.SLOT_WEAPON] = "",
        [Unit.SLOT_BAG] = "",
        [Unit.SLOT_QUIVER] = "",
        [Unit.SLOT_CLOAK] = "",
    };

    /// <summary>A new hero, attached to its own skeleton.</summary>
    public static HeroSlotSkeletonGraphic Make()
    {
        var skeleton = new Skeleton(nameof(Unit.Type.KELVORN_MINE)) { Unscaled = true };
        skeleton.SetSkin("player");
        return skeleton.Attach(new HeroSlotSkeletonGraphic(skeleton));
    }

    /// <summary>Stands it on a lit dais, for the interface.</summary>
    public Widget OnDais(float zoom) => new Widget("Hero").Sized(150 * zoom, 182 * zoom).Holding(
        Kit.Rays(170 * zoom, Palette.Player.WithAlpha(0.3f)),
        new Image("hero/ui/dais").Sized(130 * zoom, 36 * zoom).Floating(Anchor.Bottom),
        new Showcase(skeletonGraphic, zoom, new Vector2(0.5f, 0.12f)).Filled());

    public void SetWeapon(string name) => SetSlot(Unit.SLOT_WEAPON, name);

    /// <summary>
    /// The shield hangs in the arrow slot, so setting either replaces the other.
    /// </summary>
    public void SetShield(string name) => SetSlot(Unit.SLOT_ARROW, name);

    public void SetHelmet(string name) => SetSlot(Unit.SLOT_HELMET, name);

    public void SetCloak(string name) => SetSlot(Unit.SLOT_CLOAK, name);

    /// <summary>No template bares the slot.</summary>
    public void Wear(EquipmentType type, EquipmentData? data) => SetSlot(Unit.SlotOf(type), data?.Attachment ?? "");

    public void SetSlot(string slot, string name)
    {
        // Recorded before the checks, so a name that cannot be shown yet is tried again by
        // SetSlots.
        attachments[slot] = name;
        // An empty name means bare and needs no picture. On a skeleton without the slot it passes
        // silently, while a real name logs a warning.
        if (name != "" && (!skeletonGraphic.HasSlot(slot) || Art.Find(name) == null))
            Log.Warning($"SetSlot failed [{slot} -> {name}]: there is no such slot or picture");
        else if (skeletonGraphic.HasSlot(slot))
            skeletonGraphic.SetAttachment(slot, name == "" ? null : name);
    }

    public void SetSlots()
    {
        // Walks a copy, because SetSlot writes to the dictionary during the loop.
        foreach (var (slot, name) in attachments.ToArray())
            SetSlot(slot, name);
    }

    /// <summary>
    /// Clears the record only, and keeps the bag. The skeleton looks the same until SetSlots is
    /// called.
    /// </summary>
    public void ResetUpgradeSlots()
    {
        foreach (var slot in attachments.Keys.Where(slot => slot != Unit.SLOT_BAG).ToArray())
            attachments[slot] = "";
    }

    protected override void OnStart()
    {
        // An empty list leaves the skeleton without an animation from here, and also avoids a draw
        // from zero choices.
        if (animations.Length > 0)
            skeletonGraphic.Play(0, animations[Dice.Cosmetic.Next(animations.Length)], loop: true);
    }
}
