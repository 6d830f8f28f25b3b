/*
 * Works the archer's bow on its own animation track, apart from the legs. Attack begins a draw,
 * repeated draw calls raise drawPower, ReleaseAttack lets the clip run on, and Hit launches the
 * arrow. The flags hasReleased and hasShot tell these stages apart, while DoLateUpdate poses the
 * draw and eases the aim towards its target.
 */
namespace Harnvale;

// At rest, then drawing (the clip is held still and posed by the draw), then released, then shot at the clip's "Hit".
public sealed partial class Archer
{
    private const int BowTrack = 1;

    // Seconds into the attack clip.
    private const float FullDrawTime = 0.46f;
    private const float ReleaseTime = 0.575f;
    private const float CancelTime = 0.98f;

    private const float LeastDraw = 0.3f;
    private const float QuickDrawRate = 0.2f;
    private const float NockingRate = 0.06f;
    private const float AimRate = 0.1f;
    private const float SettleRate = 0.05f;
    private const float FollowThrough = 0.5f;
    private const float AimTolerance = 3;
    private const float AimSpread = 0.1f;

    /// <summary>Degrees above the horizontal, whichever way it faces.</summary>
    public float currentAim;

    public float targetAim;
    public float drawPower;
    public bool hasReleased = true;

    private bool hasShot = true;
    private float timeReleased;
    /// <summary>
    /// Fixed at release, so turning round before the clip's Hit does not turn the arrow.
    /// </summary>
    private float directionToShootArrow;

    public bool IsDrawingBowBack() => IsAttacking() && !hasReleased;

    /// <summary>
    /// The draw only approaches its power, hence the margin: at full power and the quick rate, 21
    /// steps from zero pass 0.99.
    /// </summary>
    public bool IsBowDrawn() => drawPower > 0.99f;

    public bool IsAimed() => MathF.Abs(targetAim - currentAim) < AimTolerance;

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) =>
        skeletonAnimation.Current(BowTrack) is { } bow && attackAnimations.Contains(bow.Name);

    /// <summary>
    /// The sign follows the facing at the time of the call: 30 while facing left is stored as -30.
    /// </summary>
    public void Aim(float angle) => targetAim = angle * directionFacing;

    public void DrawBow(float power) => Draw(power, QuickDrawRate);

    public void DrawBowGradually(float power) => Draw(power, drawPower < 0.5f ? NockingRate : QuickDrawRate);

    public override void Attack()
    {
        if (IsAttacking() || IsStunned() || IsDead())
            return;
        PlaySound("DrawBow", 1, onlyOnScreen: true);
        hasReleased = hasShot = false;
        drawPower = 0;
        PlayBow(from: 0, speed: 0);
    }

    public override void ReleaseAttack()
    {
        if (hasReleased)
            return;
        // Too weak a draw, such as 0.25, is lowered without an arrow.
        if (drawPower < LeastDraw)
        {
            UnDrawBow();
            return;
        }
        PlaySound("ShootBow", 1, onlyOnScreen: true);
        PlayBow(ReleaseTime, IsPlayerSelected && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed ? USER_CONTROLLED_ATTACK_SPEED : 1);
        skeletonAnimation.Queue(BowTrack, _holdAnim, loop: true);
        timeReleased = Clock.Time;
        hasReleased = true;
        directionToShootArrow = directionFacing;
    }

    /// <summary>Lowers the bow without a shot.</summary>
    public void UnDrawBow()
    {
        // A released arrow can still be called off until Hit; setting hasShot below makes a later
        // Hit do nothing.
        if (!IsAttacking() || (hasReleased && hasShot))
            return;
        PlayBow(CancelTime, speed: 1);
        skeletonAnimation.Queue(BowTrack, _holdAnim, loop: true);
        drawPower = 0;
        hasReleased = hasShot = true;
    }

    public override void Hit()
    {
        if (!hasReleased || hasShot)
            return;
        hasShot = true;
        SpawnArrow();
    }

    public void SpawnArrow()
    {
        var arrow = Projectile.Take<Arrow>("Arrow", team, GetAttackDamage(), Y);
        // The spread scales with the angle: an aim of 40 degrees varies from 36 to 44, a level one
        // not at all.
        arrow.LaunchFrom(this, "minerarm4", currentAim * Dice.Range(1 - AimSpread, 1 + AimSpread), directionToShootArrow, drawPower);
        if (isCastleArcher)
            arrow.Ignite();
    }

    public override void DoLateUpdate()
    {
        UpdateDrawBack();
        UpdateAim();
        base.DoLateUpdate();
    }

    /// <summary>
    /// Each call closes a share of the remaining gap, so the pace depends on how often it is
    /// called. The call that starts an attack adds no draw.
    /// </summary>
    private void Draw(float power, float rate)
    {
        if (IsDrawingBowBack())
            drawPower += (power - drawPower) * rate;
        else
            Attack();
    }

    private void PlayBow(float from, float speed)
    {
        // The clip is picked anew on each call, so the time constants must suit every attack clip.
        var entry = skeletonAnimation.Play(BowTrack, Dice.Pick(attackAnimations), loop: false);
        entry.TrackTime = from;
        entry.Speed = speed;
    }

    private void UpdateDrawBack()
    {
        // Half a draw shows the clip at 0.23 seconds.
        if (IsDrawingBowBack())
            skeletonAnimation.PoseAt(skeletonAnimation.Current(BowTrack)!.Name, drawPower * FullDrawTime);
        else if (!IsAttacking() && !IsPlaying(cheeringAnimation))
            PlayAnimation(_holdAnim, loop: true, 1, BowTrack, playAfter: false);
    }

    private void UpdateAim()
    {
        if (IsStunned())
        {
            skeletonAnimation.ClearTrack(BowTrack);
            return;
        }
        // Both steps can run in one update, leaving 0.9 * 0.95 = 0.855 of the gap. Just after a
        // release neither does, so the aim holds still until the follow-through ends or the hold
        // clip returns.
        if (!hasReleased || skeletonAnimation.Current(BowTrack)?.Name == _holdAnim)
            currentAim += (targetAim - currentAim) * AimRate;
        if (Clock.Time - timeReleased > FollowThrough)
            currentAim += (targetAim - currentAim) * SettleRate;
        if (!IsPlaying(cheeringAnimation))
            skeletonAnimation.SetBoneRotation("bone3", currentAim);
    }
}
