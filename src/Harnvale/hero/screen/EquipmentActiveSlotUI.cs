/*
 * Shows the item worn in one slot, or the slot's default icon when it is empty. Init is the single
 * way in: it stores the item, redraws the frame and updates the badge, which is also checked again
 * on each UpdateGemAndSoul event.
 */
namespace Harnvale;

/// <summary>One of the four slots of worn gear, with a badge while its item can be upgraded.</summary>
public sealed class EquipmentActiveSlotUI : Button
{
    private const float Side = 104;

    private readonly GearFrame frame = new(Side);
    private readonly Image iconDefault;
    private readonly Image canUpgradeBadge = Kit.Icon("hero/ui/upgrade", 36).Named("CanUpgrade").Floating(Anchor.TopRight, -8);

    public EquipmentActiveSlotUI(EquipmentType type) : base($"Worn{type}")
    {
        iconDefault = Kit.Icon(HeroKit.IconOf(type), 62).Coloured(Color.Black.WithAlpha(0.28f));
        Face.Holding(frame, iconDefault, canUpgradeBadge);
        // A changed item with the worn item's id replaces it; any other change just redraws the
        // current one. An empty slot matches no id and stays empty.
        this.Sized(Side, Side).OnClick(HeroKit.Clicking(() => EquipmentUtils.ShowItemDetail(Equipment)))
            .With(Listening.To(EventList.UpdateGemAndSoul, _ => UpdateUpgradeAffordability()))
            .With(Listening.ToItems(item => Init(item.uniqueId == Equipment?.uniqueId ? item : Equipment)));
    }

    public EquipmentInstance? Equipment { get; private set; }

    public void Init(EquipmentInstance? item)
    {
        Equipment = item;
        iconDefault.Active = item == null;
        frame.ShowItem(item);
        UpdateUpgradeAffordability();
    }

    /// <summary>
    /// An empty slot gets no badge, as CanUpgrade is false for null.
    /// </summary>
    public void UpdateUpgradeAffordability() => canUpgradeBadge.Active = EquipmentUtils.CanUpgrade(Equipment);
}
