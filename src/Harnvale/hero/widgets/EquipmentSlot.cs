/*
 * Draws one item and answers clicks on it. Init with an instance fills the cell and may be called
 * again whenever a grid recycles it; Init with a template only draws. While the cell is live, it
 * listens for changes of worn gear and of items to keep itself current. A click opens the detail
 * or, in a merging grid, locks the cell and hands the item to EquipmentV2. The lock has no field
 * of its own: it is the visibility of lockObject.
 */
namespace Harnvale;

/// <summary>One item in a grid, a reveal or a shop row.</summary>
public sealed class EquipmentSlot : Button
{
    public const float Side = 100;

    /// <summary>A click opens the item's detail; otherwise it picks the item for merging.</summary>
    public readonly bool isEquipItem;

    private readonly GearFrame frame = new(Side);
    private readonly Label? nameText;
    private readonly Label uniqueIdText = Kit.Text().Hidden();
    private readonly Widget lockObject = Kit.Cover("check", 48).Hidden();
    private readonly Image equippedObject = Kit.Icon("icons/home/hero", 34).Named("Worn").Floating(Anchor.TopLeft, 2).Hidden();
    private readonly Image mergeDot = Kit.Dot().Floating(Anchor.TopRight).Hidden();
    private readonly Widget tutorial =
        new Widget("EquipHint").Covering(6).Holding(Kit.Highlight(), Kit.PointingHand(52).Floating(Anchor.Right)).Hidden();

    public EquipmentSlot(bool isEquipItem, bool showsName = false) : base("Gear")
    {
        this.isEquipItem = isEquipItem;
        nameText = showsName ? Kit.Text("", 17).Wrapped().Sized(Side + 24, 44).Floating(Anchor.Bottom, new Edges(-12, 0, -12, -48)) : null;
        Face.Holding(frame, nameText, uniqueIdText, lockObject, equippedObject, mergeDot, tutorial);
        this.Sized(Side, Side).OnClick(OnClickButton).With(Listening.ToWornGear(_ => LoadEquippedVisual()))
            .With(Listening.ToItems(OnUpgrade));
    }

    public EquipmentInstance? Equipment { get; private set; }
    public bool IsLocked => lockObject.Active;

    /// <param name="index">Its place in a grid, or -1.</param>
    public void Init(int index, EquipmentInstance item)
    {
        // Set first, because the worn badge and the merge dot below are worked out from it.
        Equipment = item;
        // With -1 the cell keeps its name, and the hint, meant for the first cell, goes off.
        if (index >= 0)
            Name = $"Gear{index + 1}";
        LoadEquippedVisual();
        tutorial.Active = index == 0 && HeroTutorial.IsShowHelpEquipGear();
        frame.ShowItem(item);
        uniqueIdText.Text = $"UId - {item.uniqueId}";
        Active = true;
        // Takes the lock from the item, so a recycled cell does not keep that of its former item.
        SetLock(item.isSelectedForMerge);
    }

    /// <summary>Shows a template as a new item.</summary>
    public void Init(EquipmentData template)
    {
        // Equipment is not set here, so in a new cell a click stops at the null check after its
        // sound.
        frame.Show(template, HeroKit.LevelText(1));
        nameText?.Text = Terms.Get(template.displayName);
        Active = true;
    }

    /// <summary>Empties and hides the cell, which from then on ignores clicks.</summary>
    public void Clear()
    {
        // Must come before SetLock, which updates the merge dot and would otherwise judge it by
        // the old item.
        Equipment = null;
        frame.Show(null);
        Active = false;
        SetLock(false);
        ClearClicks();
    }

    public void SetLock(bool locked)
    {
        lockObject.Active = locked;
        // A locked cell hides its picture and caption and takes no clicks; unlocking restores all
        // three.
        frame.icon.Active = frame.caption.Active = Interactable = !locked;
        UpdateMergeDot();
    }

    /// <summary>
    /// Shown only in a merging grid, on an unlocked item that the popup's inventory allows to
    /// merge.
    /// </summary>
    public void UpdateMergeDot() => mergeDot.Active = !IsLocked && !isEquipItem && Equipment != null
        && EquipmentV2.instance is { } popup && EquipmentMerging.CanMerge(popup.Inventory, Equipment.data);

    public void LoadEquippedVisual() => equippedObject.Active = Equipment != null && HeroUtils.IsEquipped(Equipment);

    public void OnUpgrade(EquipmentInstance item)
    {
        // Compares by unique id, so a different object for the same item also refreshes the cell.
        // An empty cell matches nothing.
        if (item.uniqueId == Equipment?.uniqueId)
            Init(-1, item);
    }

    public void OnClickButton()
    {
        HeroKit.Play(SoundKey.CLICK);
        tutorial.Active = false;
        if (IsLocked || Equipment == null)
            return;
        // Asked before the mode, so a preview item opens its detail even in a merging grid and is
        // never picked.
        if (Equipment.uniqueId == EquipmentInstance.Preview)
            EquipmentUtils.ShowItemDetail(Equipment, isPreviewOnly: true);
        else if (isEquipItem)
            EquipmentUtils.ShowItemDetail(Equipment, OnUpgrade);
        else
            PickForMerge(Equipment);
    }

    private void PickForMerge(EquipmentInstance item)
    {
        // Without a merging popup, or at the last tier, the click does nothing more.
        if (EquipmentV2.instance is not { } popup || !EquipmentDatabase.HasNextTier(item.data))
            return;
        if (popup.IsMaxMergeItem())
        {
            GlobalPopup.ShowNotice(Terms.Get("gear_is_full"));
            return;
        }
        // Locks at once although the item is added a frame later, so a second click in between
        // cannot pick it again.
        SetLock(true);
        popup.NextFrame(() => popup.AddMergeItem(item));
    }
}
