/*
 * Squeezes the card to 2% of its width, swaps back for face at that moment, then widens it again,
 * 0.42 seconds in all.
 */
namespace Harnvale;

/// <summary>Turns a card over.</summary>
public static class CardFlip
{
    private const float HalfTurnSeconds = 0.14f;

    public static Sequence Turn(Node card, Node back, Node face) => new Sequence()
        .Then(card.ScaleTo(new Vector2(0.02f, 1.1f), HalfTurnSeconds))
        .Then(() => (back.Active, face.Active) = (false, true))
        .Then(card.ScaleTo(1, 2 * HalfTurnSeconds).Eased(Ease.OutBack));
}
