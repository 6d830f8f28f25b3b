/*
 * Shows one survival card and turns a click on it into a choice. The constructor fixes the layout
 * for a player, enemy or ad card, and SetData fills it and may be called again with another card.
 * Clicks on a player's card go through BtnChoose_Click to GetItem, for an ad card by way of a
 * rewarded video. GetItem closes the offer and hands the card to SurvivalGM.
 */
namespace Harnvale;

/// <summary>A survival card, in the colours of its rarity.</summary>
public sealed class SurvivalItem : Card
{
    private readonly bool isEnemy;
    private readonly bool isAds;
    private readonly UnitFigure skinPreview;
    private readonly Image icon = Kit.Icon(null, 110);
    private readonly Image iconType = Kit.Icon(null, 28);
    private readonly Label txtRarity = Kit.Text("", 22);
    private readonly Label txtType = Kit.Text("", 19);
    private readonly Label txtTitle = Kit.Text("", 23).Wrapped();
    private SurvivalItemData? _data;

    public SurvivalItem(string name, bool isEnemy = false, bool isAds = false) : base(name, Tone.Slate)
    {
        (this.isEnemy, this.isAds) = (isEnemy, isAds);
        skinPreview = new UnitFigure(160, isEnemy ? 110 : 170);
        var stand = new Widget().Backed("ui/kit/slot").Masked().Grown().Holding(Kit.Rays(260, Palette.Cream), skinPreview, icon);
        var watch = isAds ? Kit.Badge(Kit.Term("survival_ad_card", 18)) : null;
        var video = isAds ? Kit.Sign("video", 52).Floating(Anchor.TopLeft, new Edges(12, 42, 0, 0)) : null;
        Face.Holding(new Column(6, txtRarity.Tall(30), stand, txtTitle.Tall(60), new Row(6, iconType, txtType)).Filled().Padded(8),
            video, watch);
        // The player's cards give way across in a narrow window, where the HUD's counters stand beside them.
        if (isEnemy)
            this.Sized(210, 300);
        else
            this.WideUpTo(244).Tall(370);
        // Enemy cards are for display only, so they take no clicks.
        if (!isEnemy)
            Clicked += BtnChoose_Click;
    }

    public SurvivalItemData? Data => _data;

    /// <summary>A view without a card is hidden.</summary>
    public void SetData(SurvivalItemData? card)
    {
        _data = card;
        Active = card != null;
        if (card == null)
            return;
        // The colours, background and type icon come from the battle's SurvivalGM. Without one the
        // card still gets its texts and picture.
        if (SurvivalGM.instance is { } looks)
        {
            Face.Background = looks.GetBgItem(card.rarity);
            (txtRarity.Color, txtRarity.OutlineColor) = (looks.GetColorRarity(card.rarity), looks.GetColorOutLightRarity(card.rarity));
            (txtTitle.Color, txtTitle.OutlineColor) = (looks.GetColorTitle(card.rarity), looks.GetColorOutLightTitle(card.rarity));
            iconType.Picture = looks.GetIconType(card.type);
        }
        txtRarity.Term = $"survival_{card.rarity}";
        txtType.Term = card.approve;
        // A currency card has no unit to show, so its icon replaces the figure and {1} in its
        // title stays empty. The title and the last step read skinPreview.Active, so it has to be
        // set before them.
        skinPreview.Active = card.type != SurvivalItemType.CURRENCY;
        icon.Active = !skinPreview.Active;
        icon.Picture = card.icon;
        txtTitle.Text = Terms.Format(card.title, card.amount, skinPreview.Active ? Terms.Get($"survival_unit_{card.unitType}") : "");
        if (skinPreview.Active)
            skinPreview.Show(card.unitType, isEnemy);
    }

    public void BtnChoose_Click()
    {
        // Without an AdsManager the click on an ad card has no effect.
        if (isAds)
            AdsManager.instance?.ShowRewardedAd(GetItem, LogRewarded.SurvivalItem);
        else
            GetItem(true);
    }

    /// <summary>
    /// Also serves as the callback of the video, when the battle or the offer may be gone. It
    /// therefore checks the view, the card, the manager and the offer again, and gives nothing if
    /// the video was not completed or the offer is closing.
    /// </summary>
    public void GetItem(bool isDone)
    {
        if (!isDone || !IsLive || _data == null
            || SurvivalGM.instance is not { } cards || SurvivalV2.instance is not { IsClosing: false } offer)
            return;
        offer.Close();
        // The mode decides the enemy's answer: a starter card for a starter, a wave card
        // otherwise. Only the second path takes isAds, which starts the pause before the next ad
        // card.
        if (offer.IsStarterMode)
            cards.ChooseStarterItem(_data);
        else
            cards.ChooseItem(_data, isAds);
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
    }
}
