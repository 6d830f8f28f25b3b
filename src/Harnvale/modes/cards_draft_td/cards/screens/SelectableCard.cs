/*
 * Adds clicking to a card: the constructor ties Clicked to OnSelectClicked, which subclasses may
 * override, and ResetCard brings back the resting look.
 */
namespace Harnvale;

/// <summary>A card that reports a click, with its place among the others.</summary>
public abstract class SelectableCard : CardFace
{
    public Action<int, BattleCardData>? OnCardSelected;

    protected SelectableCard(float width, float height, float pictureSize, float textSize = 16)
        : base(width, height, pictureSize, textSize) =>
        Clicked += OnSelectClicked;

    public int Index { get; protected set; }

    public virtual void OnSelectClicked()
    {
        // An empty frame has no card to report, so a click on it stays silent.
        if (CardData is not { } card)
            return;
        SoundManager2.instance?.Play(SoundKey.CLICK);
        PlaySelectAnimation();
        OnCardSelected?.Invoke(Index, card);
    }

    public void SetInteractable(bool interactable) => Interactable = interactable;

    public virtual void ResetCard()
    {
        // Tweens stop first, or a running one would overwrite the values set next.
        this.KillTweens();
        (Scale, LocalRotation, Alpha, Interactable) = (1, 0, 1, true);
    }
}
