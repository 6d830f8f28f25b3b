/*
 * Keeps a unit's burn, slow, freeze, poison and stun as timestamps and flags measured against
 * Clock.Time. The methods that inflict a condition mostly just record it; the Update methods,
 * which must be called repeatedly, deal the damage, set the clip speed and end slow and freeze.
 * Burn and stun run out by comparison alone, while poison holds as long as poisonPerPeriod is
 * above zero. Slow, freeze and a lightning stun all write skeletonAnimation.Speed, so the last
 * writer decides it.
 */
namespace Harnvale;

// Burn, slow, freeze, poison and stun.
public partial class Unit
{
    public const float BURN_PERIOD = 10;
    public const float BURN_AMOUNT_PER_SECOND = 8;
    /// <summary>
    /// One hit each 4 seconds (1 / 0.25), worth 8 / 0.25 = 32. A first burn of 10 seconds hits at
    /// once, then just after 4 and 8 seconds: 96 in all.
    /// </summary>
    public const float BURN_TIMES_PER_SECOND = 0.25f;
    public const float SLOW_TIME_PERIOD = 1;
    public const float FREEZE_TIME_PERIOD = 1.3f;
    public const float FREEZE_TIMESCALE = 0;
    /// <summary>
    /// The share of a stun that remains, not the share taken off: 2 seconds become 0.4.
    /// </summary>
    public const float SKIN_STUN_REDUCTION = 0.2f;

    private const float FreezeRate = 4;
    private const string HasSeenPoisonKey = "hasSeenPoison";

    /// <summary>
    /// Negative infinity makes the time since the last burn endless, so a new unit does not count
    /// as burnt.
    /// </summary>
    public float burnStartTime = float.NegativeInfinity;
    public float burnLastBurn = float.NegativeInfinity;
    public float slowStartTime = float.NegativeInfinity;
    public bool hasBeenSlowed;
    public float freezeStartTime = float.NegativeInfinity;
    public bool hasBeenFrozen;
    public float freezeTimeScale;
    public int poisonPerPeriod;
    public float lastPoisonTime;
    public float timeStunnedTill;

    private Action? resumeClips;

    public bool IsBurnt() => Clock.Time - burnStartTime < BURN_PERIOD;

    public bool IsSlowed() => hasBeenSlowed;

    public bool IsFrozen() => hasBeenFrozen;

    public bool IsPoisoned() => poisonPerPeriod > 0;

    public bool IsStunned() => Clock.Time < timeStunnedTill;

    public virtual bool MustRunAtFullTimeScale() => IsDead() || IsFalling();

    public virtual float GetSlowTimeScale() => 0.75f;

    public virtual void Burn() => burnStartTime = Clock.Time;

    public virtual void Slow()
    {
        slowStartTime = Clock.Time;
        hasBeenSlowed = true;
        AssetCache.GetEffect("SnowFlake")?.Position = new Vector3(X, Y + 1, Y);
    }

    public virtual void Freeze()
    {
        freezeStartTime = Clock.Time;
        hasBeenFrozen = true;
        // Restarts the easing in UpdateFreeze from full speed, so that the clip slows down instead
        // of halting.
        freezeTimeScale = 1;
    }

    /// <summary>Poison lasts until it is cured; a new dose replaces the old one.</summary>
    public virtual void Poison(int amount)
    {
        // Tested first, so a resistant unit neither takes the dose nor uses up the one-time
        // tutorial.
        if (GetCurrentSkin().isResistantToPoison)
        {
            Game.ShowTick("BlockTick", TickPosition, Terms.Get("Resist"));
            return;
        }
        if (!Prefs.GetBool(HasSeenPoisonKey))
        {
            Prefs.SetBool(HasSeenPoisonKey, true);
            Level.instance?.ShowTutorialMessage("tip_poison");
            Level.instance?.DelayedHideTutorialMessage();
        }
        poisonPerPeriod = amount;
    }

    public virtual void Stun(float t, bool shouldFall = false, bool isLightning = false)
    {
        // A stun under way is neither extended nor replaced, even by a longer one.
        if (IsStunned())
            return;
        if (GetCurrentSkin().hasStunReduction)
            t *= SKIN_STUN_REDUCTION;
        timeStunnedTill = Clock.Time + t;
        rigidbody2d?.Damping = runningDrag;
        if (IsDead() || skeletonAnimation == null)
            return;
        if (isLightning)
        {
            skeletonAnimation.Speed = 0;
            // t is already reduced here, so the clips resume as the stun ends. The delegate is
            // kept and reused by later stuns.
            CallLater(t, resumeClips ??= () => skeletonAnimation.Speed = 1);
        }
        else if (shouldFall && fallAnimations.Length > 0)
            PlayAnimation(RandomOf(fallAnimations), loop: false);
    }

    public void UpdateBurn()
    {
        if (!IsBurnt() || Clock.Time - burnLastBurn <= 1 / BURN_TIMES_PER_SECOND)
            return;
        Damage(BURN_AMOUNT_PER_SECOND / BURN_TIMES_PER_SECOND, -team.direction, null, false, false, DAMAGE_TYPE.FIRE);
        burnLastBurn = Clock.Time;
    }

    public virtual void UpdateSlow()
    {
        if (!hasBeenSlowed)
            return;
        // The period runs on while the unit falls; only the change of speed is held back.
        if (Clock.Time - slowStartTime > SLOW_TIME_PERIOD)
        {
            hasBeenSlowed = false;
            skeletonAnimation.Speed = 1;
        }
        else if (!IsFalling())
            skeletonAnimation.Speed = GetSlowTimeScale();
    }

    public void UpdateFreeze()
    {
        if (!hasBeenFrozen)
            return;
        if (Clock.Time - freezeStartTime > FREEZE_TIME_PERIOD)
        {
            hasBeenFrozen = false;
            skeletonAnimation.Speed = 1;
        }
        else if (IsFalling())
            return;
        else if (skeletonAnimation.Speed < 0.1f)
        {
            // Easing nears zero without reaching it, so anything under 0.1 is snapped to a full
            // stop and the body is held still.
            rigidbody2d?.Velocity = Vector2.Zero;
            skeletonAnimation.Speed = 0;
        }
        else
            skeletonAnimation.Speed = freezeTimeScale = Maths.Lerp(freezeTimeScale, FREEZE_TIMESCALE, FreezeRate * Clock.Delta);
    }

    private void UpdatePoison()
    {
        // Poison() leaves lastPoisonTime alone, so a dose given longer than poisonTimePeriod after
        // the last hit hurts on the next call.
        if (!IsPoisoned() || Clock.Time - lastPoisonTime <= poisonTimePeriod)
            return;
        Damage(poisonPerPeriod, 0, null, false, false, DAMAGE_TYPE.POISON);
        lastPoisonTime = Clock.Time;
    }
}
