/*
 * Fights with two thrusts that share one hit routine. Attack uses the special one when its
 * cooldown has passed and the target is within its band, otherwise the base attack; Hit then reads
 * which one is under way and passes that thrust's range, damage, push and target limit to
 * HitTargetsInFront. DivineLancerAi reads the same cooldown to decide how near the lancer must
 * come.
 */
namespace Harnvale;

/// <summary>Every thrust drives back all who stand in a band before it; now and then a longer one fells them.</summary>
public sealed class DivineLancer : Fighter
{
    public const string ANIM_NORMAL_ATTACK = "Skill_1";
    public const string ANIM_SPECIAL_ATTACK = "Skill_2";

    private const float SpecialEnd = 0.95f;

    public float normalAttackRange = 5;
    public float normalAttackYRange = 1.2f;
    public float normalAttackDamageMultiplier = 1;
    public float normalAttackPushForce = 900;
    public int normalAttackMaxTargets = 6;
    public float specialAttackRange = 8;
    public float specialAttackYRange = 1.5f;
    public float specialAttackDamageMultiplier = 1.5f;
    public float specialAttackPushForce = 500;
    public float specialAttackStunDuration = 2;
    public float specialAttackCooldown = 20;
    public int specialAttackMaxTargets = 12;

    private float _lastSpecialAttackTime = Never;
    private bool _isUsingSpecialAttack;

    public bool IsSpecialAttackReady => Clock.Time - _lastSpecialAttackTime >= specialAttackCooldown;

    public override void Init(Team team)
    {
        base.Init(team);
        ai = new DivineLancerAi(this);
    }

    /// <summary>Battle cards do nothing for it.</summary>
    public override void LoadBuff() { }

    public override void Attack()
    {
        if (!CanAttack())
            return;
        if (CanUseSpecialAttack(ai.target))
            UseSpecialAttack();
        else
            base.Attack();
    }

    public bool CanUseSpecialAttack(Unit? target) =>
        IsSpecialAttackReady && target != null && IsTargetInFrontRange(target, specialAttackRange, specialAttackYRange);

    public void UseSpecialAttack()
    {
        hasHit = false;
        RemoveAllArrows();
        // Tells Hit which thrust is under way, and stays set until that hit lands.
        _isUsingSpecialAttack = true;
        // The cooldown runs from the start of the thrust, so it is spent even if nothing is hit.
        _lastSpecialAttackTime = Clock.Time;
        FaceTarget();
        PlayOnce(ANIM_SPECIAL_ATTACK);
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) =>
        IsPlaying(ANIM_NORMAL_ATTACK, BlowEnd) || IsPlaying(ANIM_SPECIAL_ATTACK, SpecialEnd);

    public override void Hit()
    {
        // Lands a thrust once, however many times Hit is called during it; UseSpecialAttack clears
        // the flag for the next special.
        if (hasHit)
            return;
        if (_isUsingSpecialAttack || IsPlaying(ANIM_SPECIAL_ATTACK))
        {
            HitTargetsInFront(specialAttackRange, specialAttackYRange, specialAttackDamageMultiplier * attackDamage,
                specialAttackPushForce, stunAndFall: true, specialAttackMaxTargets);
        }
        else
        {
            HitTargetsInFront(normalAttackRange, normalAttackYRange, normalAttackDamageMultiplier * attackDamage,
                normalAttackPushForce, stunAndFall: false, normalAttackMaxTargets);
        }
        _isUsingSpecialAttack = false;
        hasHit = true;
    }

    public void HitTargetsInFront(float range, float yRange, float damage, float pushForce, bool stunAndFall, int maxTargets)
    {
        // Units are collected first and barricades take only the places left under maxTargets. A
        // barricade is tested with an unlimited lane band, so it can be struck from any lane
        // within range.
        CollectEnemiesInBand(targetsToHit, range, yRange, maxTargets);
        foreach (var barricade in Game.Required.barricades)
        {
            if (targetsToHit.Count < maxTargets && IsTargetInFrontRange(barricade, range, float.MaxValue))
                targetsToHit.Add(barricade);
        }
        foreach (var target in targetsToHit)
            DamageAndPush(target, damage, pushForce, stunAndFall);
        targetsToHit.Clear();
    }

    public void DamageAndPush(Unit target, float damage, float pushForce, bool stunAndFall)
    {
        target.Damage(damage, directionFacing, this);
        // A target without a body still takes the damage, but it is neither pushed nor stunned.
        if (target.rigidbody2d == null)
            return;
        target.rigidbody2d.AddForce(new Vector2(SideOf(target) * pushForce, 0));
        if (stunAndFall)
            target.Stun(specialAttackStunDuration, shouldFall: true, isLightning: false);
    }
}

/// <summary>Attacks from as far as the thrust that is ready will reach.</summary>
public sealed class DivineLancerAi(DivineLancer lancer) : Ai(lancer)
{
    public override bool CanAttack(Unit? target, Unit unit)
    {
        if (target == null || NeedsToRunAway() || unit.IsBehindOwnWall())
            return false;
        // Range and band change together with the cooldown: a target 6 away in the same lane can
        // be attacked while the special is ready, but once that is spent the gap must shrink to 5.
        var (range, band) = lancer.IsSpecialAttackReady
            ? (lancer.specialAttackRange, lancer.specialAttackYRange)
            : (lancer.normalAttackRange, lancer.normalAttackYRange);
        return unit.GapTo(target) <= range && MathF.Abs(target.Y - unit.Y) <= band;
    }
}
