/*
 * Handles the undead's blows and pounces and what happens when they land. Attack and PounceAttack
 * ask CanAttack, clear the flag of the last throw or pounce and start a clip; Hit then tells a
 * throw, a pounce and a plain blow apart by the crawl state and the clip that is playing. ZombieAi
 * sets pouncePower before it calls PounceAttack, and DoFixedUpdate uses it while the pounce lasts.
 */
namespace Harnvale;

public sealed partial class Zombie
{
    public const float POUNCE_ATTACK_COOLDOWN = 10;

    private const float PounceEnd = 0.6f;
    private const float AttackEnd = 0.9f;
    private const float RiseBusyEnd = 0.98f;
    private const float FellingTime = 1.5f;
    private const float RiseReach = 1;

    public bool canPounce = true;
    public float pounceAttackDamage = 20;

    /// <summary>The forward force of a pounce, which the AI fits to the distance.</summary>
    public float pouncePower = 5;

    private float originalPounceAttackDamage;
    private float lastPounceAttack;
    private bool hasPounceHit;

    /// <summary>
    /// A ranged undead that has dropped to crawling no longer throws and strikes at close quarters
    /// instead.
    /// </summary>
    private bool Throws => isRangedZombie && !isInCrawlMode;

    public bool IsInPounceAttack() => IsPlaying(clips.PounceAttackAnimations, PounceEnd);

    public override bool MustRunAtFullTimeScale() => base.MustRunAtFullTimeScale() || IsInPounceAttack();

    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        IsInPounceAttack() || base.IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsPlaying(attackAnimations, AttackEnd)
        || IsPlaying(clips.CrawlAttackAnimations, AttackEnd) || IsPlaying(clips.TransitionToCrawlModeAnimation, AttackEnd)
        || IsPlaying(clips.RiseAnimation, RiseBusyEnd) || IsInPounceAttack();

    /// <summary>
    /// Bars pounces as well as blows while a summoner rests or a reaping channel is held.
    /// </summary>
    public override bool CanAttack() => !IsRestingFromSummons() && currentConversionChannel == null && base.CanAttack();

    public override void Attack()
    {
        if (!CanAttack())
            return;
        RemoveAllArrows();
        // Throw acts once and then sets this, so without the reset only the first throw would
        // release anything.
        hasShot = false;
        PlayOnce(Throws ? clips.ZombieThrowAnimation : Dice.Pick(attackAnimations));
        FaceTarget();
    }

    public void PounceAttack()
    {
        if (!CanAttack() || Clock.Time - lastPounceAttack <= POUNCE_ATTACK_COOLDOWN)
            return;
        hasPounceHit = false;
        PlayOnce(Dice.Pick(clips.PounceAttackAnimations));
        lastPounceAttack = Clock.Time;
    }

    public override void Hit()
    {
        if (Throws)
        {
            Throw();
            return;
        }
        hasPounceHit = true;
        // HitWithDamage can return null, in which case nobody is stunned.
        if (IsInPounceAttack())
            HitWithDamage(pounceAttackDamage)?.Stun(FellingTime, shouldFall: true, isLightning: false);
        else
            HitWithDamage(attackDamage);
    }

    /// <summary>Fells the first enemy that stands over the spot where it breaks through.</summary>
    public void KnockBackAroundRise()
    {
        // The first within reach in the order of the list is taken, not the nearest; at a distance
        // of exactly 1 an enemy is spared.
        foreach (var enemy in team.enemyTeam.units)
        {
            if (Vector2.Distance(enemy.Node.XY, Node.XY) >= RiseReach)
                continue;
            enemy.Damage(attackDamage, SideOf(enemy), this);
            enemy.Stun(FellingTime, shouldFall: true, isLightning: false);
            return;
        }
    }

    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        pounceAttackDamage = originalPounceAttackDamage;
    }

    protected override void BuffAttack(float factor)
    {
        base.BuffAttack(factor);
        pounceAttackDamage *= factor;
    }
}
