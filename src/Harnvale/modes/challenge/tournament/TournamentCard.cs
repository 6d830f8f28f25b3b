/*
 * Builds a bracket card together with the animations it can play. For an entrant, the constructor
 * lays picture and name under a hidden cross and ring, then registers named states on the animator
 * that work on those same widgets. A null entrant leaves a blank card with no states registered.
 * TournamentLadder picks AlreadyEliminated as the initial state for those who fell before the
 * current round.
 */
namespace Harnvale;

/// <summary>One seat of the ladder. It stays blank until somebody has won it.</summary>
public sealed class TournamentCard : Widget
{
    public const float CardWidth = 184;
    public const float CardHeight = 50;
    private const float FaceSize = 44;

    public readonly Animator animator = new() { Unscaled = true };

    /// <param name="isMarked">The player's seat in the round now played, which carries the star.</param>
    public TournamentCard(Personality? entrant, bool isMarked = false) : base("Card")
    {
        this.Sized(CardWidth, CardHeight).Backed(entrant == null ? "ui/kit/well" : "ui/kit/parchment").With(animator);
        if (entrant == null)
            return;
        var isPlayer = entrant.type == Personality.Type.PLAYER;
        var profileImage = isPlayer ? ProfileDisplayPicture.Build(FaceSize).Scaled(1.1f) : Kit.Icon(entrant.smallProfilePicture, FaceSize);
        var cross = Kit.Sign("cross", 36).Floating(Anchor.Left, 7).Hidden();
        var ring = Kit.Highlight().Hidden();
        var star = isMarked ? Kit.Sign("star", 26).Floating(Anchor.TopRight, -7) : null;
        this.Holding(
            new Row(6, profileImage, Kit.Term(entrant.name, 18).Inked().Left().Grown()).Filled().Padded(new Edges(3, 3, 8, 3)),
            cross, ring, star);

        // Shared by both eliminated states, so that they end with the same look whether or not the
        // fall is animated.
        void StrikeOut() => (Tint, cross.Active) = (Palette.Dimmed, true);

        animator["AlreadyEliminated"] = () =>
        {
            // There is no movement to play: the look is complete as soon as the state is entered.
            StrikeOut();
            return null;
        };
        animator["Eliminated"] = () =>
        {
            StrikeOut();
            // The cross shrinks from three times its size onto the card, and only then does the
            // card shake.
            return new Sequence().Then(cross.Scaled(3).ScaleTo(1, 0.2f)).Then(this.PunchRotation(6, 0.4f));
        };
        animator["Progress"] = () => this.PunchScale(0.25f, 0.6f);
        animator["Highlight"] = () =>
        {
            ring.Active = true;
            return ring.FadeTo(0.3f, 0.6f).Looped(backAndForth: true);
        };
    }
}
