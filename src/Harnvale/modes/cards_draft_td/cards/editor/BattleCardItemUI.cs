/*
 * Shows one card cell, laying a plus sign for an empty slot, a lock with the unlock cost and an
 * in-use check mark over the card's face. Init sets up all of them from its arguments, so the same
 * cell can be filled again and again. IsLocked and IsInUse read the overlays themselves, so there
 * is no second copy of that state to keep in step.
 */
namespace Harnvale;

/// <summary>A card in the deck editor, either in the collection or in a slot of the deck.</summary>
public sealed class BattleCardItemUI : SelectableCard
{
    private const float DismissTime = 0.3f;
    private const float DismissedAlpha = 0.3f;
    private const float DismissedScale = 0.8f;

    public float flipDuration = 0.3f;

    private readonly Image hideObj = Kit.Sign("plus", 40).Coloured(Palette.Muted.WithAlpha(0.35f));
    private readonly Label unlockCostText = Kit.Text("", 20).Pinned(Anchor.Bottom, 8);
    private readonly Widget lockOverlay = Kit.Cover();
    private readonly Widget inUseOverlay = new Widget("InUse").Backed(Kit.Toned("disc", Tone.Green)).Sized(34, 34)
        .Floating(Anchor.TopRight, new Edges(0, 28, 3, 0)).Holding(Kit.Sign("check", 22));

    public BattleCardItemUI(float width, float height, float pictureSize, float textSize = 18) : base(width, height, pictureSize, textSize) =>
        Face.Holding(hideObj, lockOverlay.Holding(unlockCostText), inUseOverlay);

    public bool IsRevealed { get; private set; }
    public bool IsLocked => lockOverlay.Active;
    public bool IsInUse => inUseOverlay.Active;

    public void Init(BattleCardData? cardData, int index, bool isLocked = false, bool isInUse = false)
    {
        // Must come before ShowCard, since it clears the IsRevealed that ShowCard sets.
        ResetCard();
        Show(cardData);
        (Index, Active, hideObj.Active, lockOverlay.Active) = (index, true, cardData == null, isLocked && cardData != null);
        SetInUse(isInUse && cardData != null);
        // An empty slot stops here, unrevealed, and is neither locked nor in use whatever was
        // passed.
        if (cardData == null)
            return;
        unlockCostText.Text = cardData.unlockCost.ToString();
        ShowCard();
    }

    public void ShowCard() => IsRevealed = picture.Active = cardDescription.Active = true;

    public void SetInUse(bool isInUse) => (inUseOverlay.Active, picture.Tint) = (isInUse, isInUse ? Palette.Dimmed : Color.White);

    public void FlipReveal(float delay)
    {
        if (IsRevealed)
            return;
        // Narrows the card to zero width, calls ShowCard while nothing can be seen, then widens it
        // again. With a flipDuration of 0.3 each half takes 0.15.
        new Sequence().ThenWait(delay).Then(this.ScaleTo(Vector2.UnitY, flipDuration / 2)).Then(ShowCard)
            .Then(this.ScaleTo(1, flipDuration / 2)).OwnedBy(this);
    }

    /// <summary>
    /// Clicks are cut off at once, before the delay; the fade and the shrink then run side by side.
    /// </summary>
    public void PlayDismissAnimation(float delay)
    {
        Interactable = false;
        this.FadeTo(DismissedAlpha, DismissTime).Delayed(delay);
        this.ScaleTo(DismissedScale, DismissTime).Delayed(delay);
    }

    public override void ResetCard()
    {
        base.ResetCard();
        IsRevealed = false;
    }

    /// <summary>
    /// A locked card swallows the click, so the base class never handles it.
    /// </summary>
    public override void OnSelectClicked()
    {
        if (!IsLocked)
            base.OnSelectClicked();
    }
}
