/*
 * Carries a blow from the start of a swing to the damage, and keeps the shield up between blows.
 * Attack only picks and starts a clip and clears hasHit; the clip's own event later calls Hit,
 * which searches for a victim at that moment and passes the blow to the victim's Damage. A target
 * that has moved out of reach by then is missed. Block has to be called again and again to hold
 * the shield, since each call lasts only BLOCK_COOLDOWN.
 */
using static Harnvale.SoundManager;

namespace Harnvale;

// Swinging, finding who is struck, and blocking.
public partial class Unit
{
    public const float BLOCK_COOLDOWN = 0.5f;
    public const float USER_CONTROLLED_ATTACK_SPEED = 1.3f;
    public const int USER_CONTROLLED_SPLASH_HIT_LIMIT = 4;
    public const float USER_CONTROLLED_SPLASH_RANGE = 1;
    public const float USER_CONTROLLED_SPLASH_MODIFIER = 0.2f;

    private const float HitReach = 1.5f;
    private const float BarricadeHitReach = 2.5f;
    private const float HitDepth = 3;
    private const float BarricadeSplashRange = 2;
    private const float PushFactor = 10;

    /// <summary>
    /// True while no blow is owed. Attack clears it and Hit sets it, even after a miss, so a swing
    /// strikes once at most however many hit events its clip has.
    /// </summary>
    public bool hasHit = true;
    public float blockTime;

    /// <summary>
    /// Filled and emptied within SplashDamage; kept as a field so that no list is made for each
    /// blow.
    /// </summary>
    private readonly List<Unit> targetsToHitWithSplash = [];

    /// <summary>
    /// With the flag the swing counts as over at 85%, which lets CanAttack start the next one a
    /// little before the clip stops counting as an attack at 95%.
    /// </summary>
    public virtual bool IsAttacking(bool checkIfCloseToFinishing = false) =>
        BodyDoes(ClipJobs.Attack) && IsBodyBefore(checkIfCloseToFinishing ? 0.85f : 0.95f);

    /// <summary>
    /// True in the middle of the swing, between 40% and 80% of the clip.
    /// </summary>
    public virtual bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        BodyDoes(ClipJobs.Attack) && IsBodyBefore(0.8f) && BodyTrack!.AnimationTime > 0.4f * BodyTrack.AnimationEnd;

    public virtual bool IsAttackingWhileBlocking() => BodyDoes(ClipJobs.AttackBlocking) && IsBodyBefore(1);

    public virtual bool CanAttack()
    {
        // In garrison only giants go on fighting of their own accord; the others strike only when
        // the player steers them or they are being reaped.
        var isHiding = team.stance == Team.Stance.GARRISON && formationGroup != Formation.Group.GIANTS;
        return (!isHiding || IsPlayerSelected || isBeingReaped) && !IsAttacking(true) && !IsStunned();
    }

    /// <summary>Starts a swing. The blow lands when the clip says "Hit".</summary>
    public virtual void Attack()
    {
        if (!CanAttack())
            return;
        hasHit = false;
        RemoveAllArrows();
        var isSelected = IsPlayerSelected;
        var speed = isSelected && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed ? USER_CONTROLLED_ATTACK_SPEED : 1;
        // This comes before the blocking swing, so an unselected unit behind the front that has
        // second-line clips uses those even while it blocks.
        if (!ai.isAtFrontOfFormation && attackAnimationsSecondLine.Length > 0 && !isSelected)
            Swing(RandomOf(attackAnimationsSecondLine), speed);
        else if (attackWhileBlockingAnimations.Length > 0 && IsBlocking())
        {
            // The blocking swing moves the shield arm itself; the layer on track 1 would go on
            // playing over it.
            skeletonAnimation.ClearTrack(1);
            Swing(RandomOf(attackWhileBlockingAnimations), speed);
        }
        else
            Swing(RandomOf(attackAnimations), speed);

        // Sets the facing directly, past the one-second limit of the Ai, because FindTargetHit
        // accepts only what lies in the facing direction. A steered unit keeps the player's
        // direction.
        if (ai.target is { } target && !isSelected)
            directionFacing = Maths.Sign(target.X - X);
        OnAttackAnimationComplete();
    }

    /// <summary>
    /// Called from Attack as soon as the swing has been started, not when its clip ends.
    /// </summary>
    public virtual void OnAttackAnimationComplete() { }

    public virtual void ReleaseAttack() { }

    public virtual void Hit()
    {
        if (hasHit)
            return;
        HitWithDamage(attackDamage);
        hasHit = true;
    }

    public virtual Unit? HitWithDamage(float damage)
    {
        if (FindTargetHit() is not { } target)
            return null;
        var isCritical = critChance > 0 && Dice.Value < critChance;
        var amount = isCritical ? damage * critDamage : damage;
        target.Damage(amount, directionFacing, this, false, true, isCritical ? DAMAGE_TYPE.CRIT : DAMAGE_TYPE.NORMAL);
        // Pushes the victim away from the attacker; victims without a body are left where they
        // are.
        if (CanBePushed())
            target.rigidbody2d?.AddForce(new Vector2(attackPushPower * PushFactor * Maths.Sign(target.X - X), 0));
        // Counts the blow as sent, critical factor included, before the victim's shield or
        // toughness change it. With damage 20, critDamage 2 and lifeSteal 0.25 it heals 10.
        if (IsHero && IsActiveLifeSteal)
            Heal(Maths.Round(amount * lifeSteal), canCure: true, isLifeSteal: true);
        // Uses the damage before the critical factor: a blow of 50 splashes 10, critical or not.
        if (IsPlayerSelected && GetCurrentSkin().hasUserControlledSplash)
            SplashDamage(target.Position, damage * USER_CONTROLLED_SPLASH_MODIFIER, target);
        return target;
    }

    /// <summary>The unit's own target when that is within reach, else the nearest enemy or barricade in front.</summary>
    public Unit? FindTargetHit()
    {
        var reach = (ai.colInFormation == 1 ? attackRangeSecondLine : attackRange) * attackRangeMultiplier;
        var (x, y) = (X, Y);
        Unit? best = null;
        // Returning early means that the unit's own target was found. Otherwise the search goes on
        // and best gathers the nearest. The checks before Consider must stay there, since Consider
        // would record a dead or too distant enemy as best.
        foreach (var enemy in team.enemyTeam.spatialGrid.GetUnitsInRange(x, reach * HitReach))
        {
            if (enemy.Exists() && !enemy.IsDead() && MathF.Abs(enemy.Y - y) < HitDepth && Consider(enemy, reach * HitReach))
                return enemy;
        }
        // best is carried over from the units, so a barricade at 0.8 beats an enemy at 1.2, though
        // it may also be struck from further off.
        foreach (var barricade in Game.Required.barricades)
        {
            if (Consider(barricade, reach * BarricadeHitReach))
                return barricade;
        }
        return best;

        bool Consider(Unit other, float range)
        {
            var dx = other.X - x;
            if (MathF.Abs(dx) >= range || Maths.Sign(dx) != directionFacing)
                return false;
            if (best == null || MathF.Abs(dx) < MathF.Abs(best.X - x))
                best = other;
            return other == ai.target;
        }
    }

    public virtual void SplashDamage(Vector3 position, float amount, Unit? targetHit)
    {
        // Victims are collected first and struck afterwards, so that a death cannot disturb the
        // list being walked.
        foreach (var enemy in team.enemyTeam.units)
        {
            if (enemy != targetHit && Vector2.Distance(enemy.Node.XY, position.XY()) < USER_CONTROLLED_SPLASH_RANGE)
                targetsToHitWithSplash.Add(enemy);
        }
        foreach (var barricade in Game.Required.barricades)
        {
            if (MathF.Abs(barricade.X - X) < BarricadeSplashRange)
                targetsToHitWithSplash.Add(barricade);
        }
        // The limit covers units and barricades together, units first: with three enemies and two
        // barricades near, only one barricade is struck.
        for (var i = 0; i < Math.Min(targetsToHitWithSplash.Count, USER_CONTROLLED_SPLASH_HIT_LIMIT); i++)
            targetsToHitWithSplash[i].Damage(amount, team.direction, this, false, true, DAMAGE_TYPE.NORMAL);
        targetsToHitWithSplash.Clear();
    }

    /// <summary>Asked of the attacker: whether its blows push.</summary>
    public virtual bool CanBePushed() => true;

    /// <summary>
    /// Goes by the time of the last Block call. CanBlockAttack goes by the clip on track 1 instead,
    /// and that is what weakens a blow in Damage.
    /// </summary>
    public bool IsBlocking() => Clock.Time - blockTime < BLOCK_COOLDOWN && !IsAttacking(false);

    public virtual bool CanBlockAttack() => ShieldTrack is { } shield && blockAnimations.Contains(shield.Name);

    /// <summary>Holds the shield up for the next half second.</summary>
    public void Block()
    {
        if (blockAnimations.Length == 0 || IsStunned() || isBeingReaped)
            return;
        // The shield is not raised anew while it is still up or during a swing, but the time below
        // is renewed all the same, so the block can resume when the swing ends.
        if (!IsInBlockAnimation() && !IsAttacking(false))
            RaiseShield();
        blockTime = Clock.Time;
        if (Velocity.Length() < 0.5f && !IsPlayerSelected)
            FaceDirection(ai.target is { } target ? Maths.Sign(target.X - X) : team.direction);
    }

    // A clip that is still playing is not restarted, so a swing that repeats the last one waits behind it.
    private void Swing(string clip, float speed)
    {
        // The empty name is checked because PlayAnimation returns null for it too, and there is
        // then nothing to queue.
        if (PlayAnimation(clip, loop: false, speed) == null && clip != "")
            PlayAnimation(clip, loop: false, speed, playAfter: true);
    }

    private void RaiseShield()
    {
        RemoveAllArrows();
        if (BodyTrack is { } body && ShieldTrack == null)
        {
            if (body.Name.Contains("Stand"))
                PlaySound(blockSound, 0.3f, 255, MIXER_GROUP.DUCK3, onlyOnScreen: true);

            // The shield layer starts in step with the body, so that the arms do not jump.
            var arms = IsRunning() ? basicRunWithOnlyArms ?? body.Clip : body.Clip;
            skeletonAnimation.Play(1, arms, loop: false).TrackTime = body.AnimationTime;
        }
        if (IsRunning() && runWhileBlockingAnimations.Length > 0)
            KeepPlaying(runWhileBlockingAnimations, GetRunModifier());
        else if (standWhileBlockingAnimations.Length > 0)
            PlayAnimation(OneOf(standWhileBlockingAnimations), loop: false);
    }
}
