namespace Harnvale;

/// <summary>The bag of battle items: one card for each, which spends an item and casts its spell.</summary>
public sealed class HudInventory : Singleton<HudInventory>
{
    private const int FirstRowItems = 8;
    private const float SlideTime = 0.15f;
    private const float SlideLength = 24;

    /// <summary>The room between a tray that opens upward and the row of buttons beside the bag.</summary>
    private const float TrayClearance = 8;

    public readonly Toggle toggle = new Toggle("Items").Sized(66, 66);
    public readonly Button shopButton =
        Kit.IconButton("BattleShop", "icons/home/shop", Tone.Green, () => Game.instance?.OpenShop(), InventoryCard.Side);

    public readonly Animator shopButtonAnimator = new() { Unscaled = true };
    public readonly OrderedDictionary<ShopData.Item, InventoryCard> itemToButtons = [];

    private readonly Animator animator = new() { Unscaled = true };
    private readonly Row inventory1 = new Row(5).Packed(Align.Start);
    private readonly Row inventory2 = new Row(5).Packed(Align.Start);
    private Vector3 slideFrom = new(-SlideLength, 0, 0);
    private Column? lift;
    private bool isCheckItem;

    private HudInventory() => Tray = Kit.Panel(inventory1, inventory2).Padded(new Edges(14, 13, 14, 16)).Hidden();

    /// <summary>The panel of cards that the bag opens.</summary>
    public Column Tray { get; }

    /// <summary>After the battle's start-up, which loads the level.</summary>
    public override int ExecutionOrder => 100;

    public static HudInventory Build()
    {
        var bag = new HudInventory();
        var shop = bag.shopButton;
        shop.With(bag.shopButtonAnimator).With(new HoverHint.Source(() => Terms.Get("hud_about_shop")));
        bag.shopButtonAnimator["Blink"] = () => shop.PunchScale(0.3f, 0.6f);
        bag.inventory1.Add(shop);

        var tray = bag.Tray;
        tray.Gap = 5;
        bag.animator["Show"] = () =>
        {
            (tray.Active, tray.Alpha, tray.LocalPosition) = (true, 0, bag.slideFrom);
            return new Sequence().Then(tray.MoveLocalTo(Vector3.Zero, SlideTime)).With(tray.FadeTo(1, SlideTime));
        };
        bag.animator["Hide"] = () => tray.FadeTo(0, SlideTime).OnComplete(() => tray.Active = false);

        bag.toggle.Face.Backed(Kit.Toned("button", Tone.Slate)).Padded(new Edges(0, 0, 0, 7)).Holding(Kit.Icon("icons/battle/bag", 46));
        bag.toggle.Switched += _ => bag.OnToggle();
        HeldControl.Mark(bag.toggle, lockSize: 30);
        HeldControl.Mark(bag.shopButton, lockSize: 30);
        // It starts a little lower than the bar ends, where the build buttons hang their cancel buttons.
        return new Row(6, bag.toggle.Aligned(Align.Auto, Align.Start), tray).Named("Inventory")
            .Pinned(Anchor.TopLeft, new Edges(14, Hud.TopBarBottom + 16, 0, 0)).With(bag.animator).Attach(bag);
    }

    /// <summary>
    /// Puts the bag on the ground beside the thumb pad, for a field whose signs stand where it usually hangs. Its tray opens
    /// upward from it there, since the buttons of the unit led stand beside it on the ground.
    /// </summary>
    /// <param name="padRoom">How far from the window's left edge the thumb pad's room ends.</param>
    public void KeepLow(float padRoom)
    {
        ((Widget)Node).Pinned(Anchor.BottomLeft, new Edges(padRoom, 0, 0, ControlPanels.Margin));
        lift = Node.Add(new Column(0, Tray.Aligned(Align.Start), toggle.Aligned(Align.Start)));
        slideFrom = new Vector3(0, -SlideLength, 0);
    }

    /// <summary>Keeps a tray that opens upward clear of a row of buttons beside the bag, whose top stands at that canvas y.</summary>
    public void KeepTrayAbove(float rowTop) => lift?.Gap = MathF.Max(rowTop - toggle.CanvasRect.Max.Y, 0) + TrayClearance;

    public void OnToggle()
    {
        toggle.Face.Background = Kit.Toned("button", toggle.IsOn ? Tone.Gold : Tone.Slate);
        animator.Play(toggle.IsOn ? "Show" : "Hide");
        // A video may have come or gone since the cards were last looked at.
        if (toggle.IsOn)
            UpdateInventory();
    }

    public void ShowInventory() => SetOpen(true);

    public void HideInventory() => SetOpen(false);

    public void UpdateInventory()
    {
        foreach (var (item, card) in itemToButtons)
        {
            if (ShopData.GetItemData(item) is not { } entry)
                continue;
            var isWorthShowing = ShopData.GetNumberOfItemInInventory(item) != 0 || AdsManager.IsVideoOnOffer || entry.showEvenIfHaveNone;
            card.Node.Active = entry.isInGameSpell && isWorthShowing;
            if (card.Node.Active)
                card.LoadData(entry);
        }
        inventory2.Active = inventory2.Children.Any(card => card.Active);
    }

    public void UseItem(ShopData.Item item)
    {
        if (Game.instance is not { winningTeam: null, friendlyTeam: { } team } || !itemToButtons[item].CanCast())
            return;
        // The spell is looked up first, so that an item without one is never spent.
        if (!Spell.MayCast(item) || AssetCache.GetSpellPrefab(item) == null)
        {
            SoundManager.PlayAtCamera("Error");
        }
        else if (ShopData.ConsumeItem(item))
        {
            itemToButtons[item].AttachSpell(Spell.Cast(item, team)!);
            UpdateInventory();
            Hud.Sound("SpellActivate", priority: 1);
            Count(item);
        }
        else if (ShopData.GetNumberOfItemInInventory(item) == 0)
        {
            shopButtonAnimator.Play("Blink");
            Hud.Sound("Error", priority: 1);
        }
    }

    protected override void OnStart()
    {
        foreach (var (index, item) in Enum.GetValues<ShopData.Item>().Index())
        {
            var card = itemToButtons[item] = InventoryCard.Build(item, () => UseItem(item));
            (index < FirstRowItems ? inventory1 : inventory2).Add(card.Node);
            if (ShopData.GetItemData(item) is { } entry)
                card.SetData(entry);
        }
        UpdateInventory();
        isCheckItem = (BattleConfig.IsShowSummonInBattle() && BattleGameUI.instance != null) || Level.IsTimeAttackMode();
    }

    private void Count(ShopData.Item item)
    {
        if (isCheckItem)
            BattleGameUI.instance?.UseItem();
        if (isCheckItem && BattleGameUI.instance == null)
            AttackTimeModeUI.instance?.UseItem();
        MissionsGM.SetSummonItem(item);
        QuestTracker.OnSummonUnit(item, 1);
    }

    private void SetOpen(bool isOpen)
    {
        toggle.IsOn = isOpen;
        OnToggle();
    }
}
