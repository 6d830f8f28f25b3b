namespace Harnvale;

/// <summary>Dresses a preview of a kind as it looks at a level, and shows the level.</summary>
public abstract class SlotsBase : Behaviour
{
    public Label? txtLevel;

    /// <summary>The set last applied.</summary>
    public SlotData slots = new();

    /// <summary>A kind whose looks do not follow its level keeps them.</summary>
    public void SetLevel(Unit.Type type, int level)
    {
        slots = UnitDataCache.instance.GetSlotData(type, level) ?? new SlotData();
        txtLevel?.Text = Terms.Format("Lv {0}", level);
        LoadSlotData();
    }

    public virtual void LoadSlotData() { }

    public void SetSlots(Skeleton skeleton)
    {
        SetSlot(skeleton, Unit.SLOT_ARROW, slots.slot_arrow1);
        SetSlot(skeleton, Unit.SLOT_HELMET, slots.slot_helm);
        SetSlot(skeleton, Unit.SLOT_WEAPON, slots.slot_weapon);
        SetSlot(skeleton, Unit.SLOT_BAG, slots.slot_bag);
        SetSlot(skeleton, Unit.SLOT_QUIVER, slots.slot_quiver);
    }

    public static void SetSlot(Skeleton skeleton, string slot, string attachment)
    {
        if (attachment == "")
            return;
        if (skeleton.HasAttachment(slot, attachment))
            skeleton.SetAttachment(slot, attachment);
        else
            Log.Info($"Can't find skin: {attachment} for the slot {slot} of {skeleton.Figure.Name}");
    }
}

/// <summary>A preview that stands in the world.</summary>
public sealed class SlotSkeletonAnimation(Skeleton skeletonAnimation) : SlotsBase
{
    public override void LoadSlotData() => SetSlots(skeletonAnimation);
}

/// <summary>A preview in the interface.</summary>
public sealed class SlotSkeletonGraphic(UnitShowcase skeletonGraphic) : SlotsBase
{
    public override void LoadSlotData()
    {
        if (skeletonGraphic.Skeleton is not { } skeleton)
            return;
        SetSlots(skeleton);
        skeletonGraphic.Refit();
    }
}

/// <summary>A preview that only shows the level.</summary>
public sealed class SlotPreview : SlotsBase;
