/*
 * Shows one card and turns clicks on it into calls to the fusion screen. One class serves both
 * places: a copy with a slot index is in a slot and a click takes it out, while a copy without one
 * is in the collection and a click tries to add it. Both set-up paths first run the plain Init,
 * which wipes the copy and the slot index, and then put their own values back. The lock sign's
 * Active state is the only record of whether the card is locked.
 */
namespace Harnvale;

/// <summary>A card on the fusion screen, either in the collection or in one of the three slots.</summary>
public sealed class MergeCardItem : CardFace
{
    public const float CardWidth = 133;
    public const float CardHeight = 150;

    private const float PictureSize = 74;
    /// <summary>
    /// Slots count from 0, so -1 can't be mistaken for one.
    /// </summary>
    private const int NoSlot = -1;

    private readonly MergeCardV2 screen;
    private readonly Image lockObject = Kit.Sign("lock", 40).Floating(Anchor.Top, new Edges(0, 38, 0, 0));
    private readonly Image mergeDot = Kit.Sign("arrow_up", 24).Coloured(Palette.Gain).Floating(Anchor.TopRight, new Edges(0, 30, 4, 0));
    private int _slotIndex = NoSlot;

    public MergeCardItem(MergeCardV2 screen) : base(CardWidth, CardHeight, PictureSize)
    {
        this.screen = screen;
        Face.Holding(lockObject, mergeDot);
        Clicked += OnClickButton;
    }

    public OwnedCardInstance? OwnedInstance { get; private set; }

    public bool IsLocked() => lockObject.Active;

    public void Init(int index, OwnedCardInstance? ownedInstance)
    {
        Init(ownedInstance?.GetCardData());
        (Name, OwnedInstance) = ($"Fusable{index + 1}", ownedInstance);
        // Must come after the plain Init, which unlocks the card. A card in a slot stays in the
        // list but locked, as do cards of a rarity that the screen doesn't accept now.
        SetLock(CardData == null || ownedInstance!.isSelectedForMerge || !screen.Accepts(CardData.rarity));
    }

    public void Init(BattleCardData? card)
    {
        Show(card);
        (OwnedInstance, _slotIndex, Active) = (null, NoSlot, card != null);
        SetLock(false);
    }

    public void InitAsMergeSlot(int slotIndex, OwnedCardInstance ownedInstance)
    {
        // Init may switch the arrow on and forgets copy and slot, so all three are set after it.
        Init(ownedInstance.GetCardData());
        (OwnedInstance, _slotIndex, mergeDot.Active) = (ownedInstance, slotIndex, false);
    }

    public void Clear() => Init(card: null);

    public void SetLock(bool locked)
    {
        (lockObject.Active, Interactable) = (locked, !locked);
        (picture.Alpha, Face.Tint) = locked ? (0, Palette.Dimmed) : (1, Color.White);
        // Comes last because the arrow depends on the lock state just written.
        UpdateMergeDot();
    }

    public void UpdateMergeDot() => mergeDot.Active = !IsLocked() && BattleCardDatabase.CanMergeToHigherRarity(CardData);

    public void OnClickButton()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        if (CardData == null || OwnedInstance is not { } copy || IsLocked())
            return;
        // Slots are checked first, so taking a card out needs neither a free slot nor a higher
        // rarity.
        if (_slotIndex != NoSlot)
            screen.OnMergeSlotClicked(_slotIndex);
        else if (!BattleCardDatabase.CanMergeToHigherRarity(CardData))
            GlobalPopup.ShowNotice(Terms.Get("cards_highest"));
        else if (screen.IsMaxMergeItem())
            GlobalPopup.ShowNotice(Terms.Get("cards_slots_full"));
        else
            screen.AddMergeItem(copy);
    }
}
