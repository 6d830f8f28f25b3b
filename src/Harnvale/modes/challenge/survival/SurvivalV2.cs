/*
 * Holds two popups for survival's cards: a choice that stops the battle, and a side notice that
 * lets it run. The choice is filled by SetData or SetDataAsStarter, both through Fill, and keeps
 * Clock.TimeScale at 0 from Show until it starts to close. The notice needs no input: Show
 * schedules its slide out and its closing.
 */
namespace Harnvale;

/// <summary>The player's choice of cards. It holds the battle still, and taking a card is the only way out.</summary>
public sealed class SurvivalV2 : PopupUIV2<SurvivalV2>
{
    public readonly SurvivalItem[] survivalItems = [.. Enumerable.Range(1, SurvivalGM.OfferSize).Select(n => new SurvivalItem($"Card{n}"))];

    private readonly SurvivalItem adsItem = new("AdCard", isAds: true);
    private readonly Label hint = Kit.Term("survival_wave_hint", 22);

    public bool IsStarterMode { get; private set; }

    /// <summary>
    /// The ad card's place gets null unless SurvivalGM reports an ad item; a starter choice passes
    /// null there in every case.
    /// </summary>
    public void SetData(List<SurvivalItemData> cards) => Fill(cards, SurvivalGM.IsHasAdsItem() ? SurvivalGM.instance?.GetAdsItem() : null);

    public void SetDataAsStarter(List<SurvivalItemData> cards)
    {
        IsStarterMode = true;
        hint.Term = "survival_starter_hint";
        Fill(cards, null);
    }

    public override void Show()
    {
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        base.Show();
        Clock.TimeScale = 0;
    }

    // An ad or a menu that ends above the offer must not set the battle running behind it.
    protected override void OnLateFrame()
    {
        // The hold ends as soon as closing begins, so a time scale set from then on is not
        // overwritten on the next frame.
        if (IsShowing && !IsClosing)
            Clock.TimeScale = 0;
    }

    [Template(Folder + nameof(SurvivalV2))]
    private static Node Build()
    {
        var offer = new SurvivalV2 { showOnLoad = true };
        var node = Kit.Popup(offer, RoomBesideHud.Around(
            new Column(22, Kit.Ribbon("survival_choose"), new Row(20, [.. offer.survivalItems, offer.adsItem]), offer.hint)));
        offer.animIn = PopupAnimation.NONE;
        return node;
    }

    private void Fill(List<SurvivalItemData> cards, SurvivalItemData? adCard)
    {
        // Each place is set on each call, and places beyond the end of the list get null, so no
        // card from an earlier offer is left standing.
        foreach (var (index, view) in survivalItems.Index())
            view.SetData(cards.ElementAtOrDefault(index));
        adsItem.SetData(adCard);
    }
}

/// <summary>Shows the card that the enemy took, at the side of the running battle.</summary>
public sealed class SurvivalReceiveV2 : PopupUIV2<SurvivalReceiveV2>
{
    private const float StepSeconds = 2;
    private const float SlideSeconds = 0.35f;
    private const float SlideDistance = 420;

    private readonly SurvivalItem item = new("EnemyCard", isEnemy: true);
    private readonly Animator animItem = new();

    public void SetData(SurvivalItemData card)
    {
        item.SetData(card);
        animItem.Play("ShowItem");
    }

    public override void Show()
    {
        base.Show();
        // The card starts to leave after 2 seconds and the popup closes after 4, long after the
        // slide of 0.35 seconds is over.
        CallLater(StepSeconds, () => animItem.Play("HideItem"));
        CallLater(2 * StepSeconds, Close);
    }

    public override void Showed() => SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);

    [Template(Folder + nameof(SurvivalReceiveV2))]
    private static Node Build()
    {
        var notice = new SurvivalReceiveV2 { showOnLoad = true };
        var card = new Column(4, Kit.Term("survival_enemy_takes", 22).Coloured(Palette.Enemy), notice.item).With(notice.animItem);
        // The card is first put 420 to the right of its resting place and then moved home;
        // HideItem sends it back to the same offset.
        notice.animItem["ShowItem"] = () => card.At(SlideDistance, 0).MoveLocalTo(Vector3.Zero, SlideSeconds).Eased(Ease.OutBack);
        notice.animItem["HideItem"] = () => card.MoveLocalTo(new Vector3(SlideDistance, 0, 0), SlideSeconds);
        // Not modal, since the battle goes on while the notice is up.
        var node = Kit.Popup(notice, card.Pinned(Anchor.BottomRight, 16), modal: false);
        notice.animIn = notice.animOut = PopupAnimation.NONE;
        return node;
    }
}
