namespace Harnvale;

/// <summary>A kind that attacks whatever its side's stance, and moves faster in its commander's hands.</summary>
public abstract class Caster : Fighter
{
    /// <summary>The share of a cast's clip for which the caster is busy.</summary>
    protected const float CastEnd = 0.9f;

    public float userControlledDragMultiplier = 0.8f;

    public override bool CanAttack() => !IsDead() && !IsAttacking() && !IsStunned() && !isBeingReaped;

    public override void UpdateDrag() => SetUnscaledDrag(IsSideSelected ? runningDrag * userControlledDragMultiplier : runningDrag);

    /// <summary>Where a spell that is aimed at nobody comes down.</summary>
    protected Vector3 PointAhead()
    {
        const float distance = 4;
        var middle = Game.DepthAt(0.5f);
        return new Vector3(X + distance * directionFacing, middle, middle);
    }

    protected void DoubleHealthForMageAvatar()
    {
        if (EnjoysAvatar(TournamentData.AvatarType.WYZZOR))
            health = maxHealth *= 2;
    }
}
