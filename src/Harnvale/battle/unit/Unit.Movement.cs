/*
 * Moves a unit by forces and keeps it on the field. Run orders reach BaseRun, which adds a clamped
 * force and stamps lastRunCommand; UpdateDrag, called from the frame step, reads that stamp to
 * choose how hard the body brakes. DoFixedUpdate runs the timed effects first, then reaping,
 * walls, barricades, healing and poison, and skips this second group for a frozen or dead unit.
 * Wall tests multiply X by team.direction, so that larger means further forward for either side.
 */
namespace Harnvale;

// The physics step: run force, drag, walls and healing over time.
public partial class Unit
{
    public const float USER_CONTROLLED_SPEED = 1.3f;
    public const float USER_CONTROLLED_EXTRA_SPEED = 1.3f;
    public const float BarricadeHalfWidth = 1.5f;

    private const float DepthForceDivisor = 1.5f;
    private const float OwnWallMargin = 0.6f;
    private const float EnemyWallMargin = 1.2f;
    private const float FallSlideTime = 0.8f;
    private const float FallenDrag = 4;
    private const float ReapPull = 1000;

    public static float healthRegenPerSecondWhenUserControlled = 2;
    public static float healthRegenTimePeriod = 5;
    /// <summary>
    /// Static, so all units share one timer and selecting another unit does not bring an extra
    /// heal.
    /// </summary>
    public static float lastHealthRegenTime;

    /// <summary>+1 faces right, -1 left.</summary>
    public float directionFacing = 1;

    public float intendedRunDirection = 1;
    public float lastRunCommand;
    public bool isGarrisoned;
    public float lastGarrisonHealthTime;
    public bool isBeingReaped;

    public bool IsBeingReaped { get => isBeingReaped; set => isBeingReaped = value; }

    public void Garrison() => isGarrisoned = true;

    public void UnGarrison() => isGarrisoned = false;

    public bool IsGarrisoned() => isGarrisoned && !IsPlayerSelected && IsBehindOwnWall();

    /// <summary>
    /// With direction -1 and the wall at 40, a unit at 45 gives -45 &lt; -40 and counts as behind.
    /// </summary>
    public bool IsBehindOwnWall() => X * team.direction < team.wall.X * team.direction;

    public virtual void Charge() { }

    /// <summary>The "Mine" event of a clip.</summary>
    public virtual void Mine() { }

    public virtual bool AddHealth(int number) => false;

    public virtual bool UpdatePlayerInterface() => false;

    public virtual bool CanRun() => !IsStunned() && !IsFrozen() && !IsDead() && (BodyTrack == null || !IsAttacking(false));

    /// <summary>
    /// Ignores orders while the unit is being reaped; the pull in DoFixedUpdate calls BaseRun
    /// directly to get past this.
    /// </summary>
    public virtual void Run(float x, float y, bool shouldFaceDirection)
    {
        if (!isBeingReaped)
            BaseRun(x, y, shouldFaceDirection);
    }

    public void BaseRun(float x, float y, bool shouldFaceDirection)
    {
        if ((x == 0 && y == 0) || !CanRun())
            return;
        var limit = runPower;
        if (IsPlayerSelected && GetCurrentSkin() is { hasUserControlledExtraSpeed: true } or { hasUserControlledSpeedAndAttackSpeed: true })
            limit *= USER_CONTROLLED_SPEED;
        if (shouldFaceDirection)
            intendedRunDirection = Maths.Sign(x);
        // Depth gets less force: with a limit of 30, an order of (100, 30) becomes (30, 20).
        rigidbody2d?.AddForce(new Vector2(Maths.Clamp(x, -limit, limit), Maths.Clamp(y, -limit, limit) / DepthForceDivisor));
        lastRunCommand = Clock.Time;
    }

    public void FaceDirection(float direction)
    {
        if (!IsAtEndOfAttackAnimationAndSoCanNotChangeDirections())
            directionFacing = intendedRunDirection = direction;
    }

    /// <summary>
    /// Running or blocking drag applies within 0.1 s of a run order, stopping drag up to 1 s,
    /// static drag after that. The result is divided by the clip speed, so drag 10 at speed 0.5
    /// gives 20; the lower clamp keeps a speed of 0 from dividing by zero.
    /// </summary>
    public virtual void UpdateDrag()
    {
        const float stillSpeed = 0.00001f;
        var sinceRun = Clock.Time - lastRunCommand;
        float drag;
        if (IsFalling())
        {
            skeletonAnimation.Speed = 1;
            drag = BodyTrack!.AnimationTime < FallSlideTime ? 0 : FallenDrag;
        }
        else if (IsStunned())
            drag = runningDrag;
        else if (sinceRun < 0.1f)
            drag = blockingDrag != 0 && IsBlocking() ? blockingDrag : runningDrag;
        else
            drag = sinceRun > 1 ? staticDrag : stoppingDrag;

        // A slowed or frozen unit also slides less.
        rigidbody2d?.Damping = drag / Maths.Clamp(skeletonAnimation.Speed, stillSpeed, 1);
    }

    public void PhysicsDragAndBounds()
    {
        if (Y > Game.BATTLEFIELD_TOP)
            Y = Game.BATTLEFIELD_TOP;
        else if (Y < Game.BATTLEFIELD_BOTTOM)
            Y = Game.BATTLEFIELD_BOTTOM;
        if (collider2d is { Enabled: true })
            collider2d.Enabled = false;
        UpdateDrag();
    }

    public virtual void DoFixedUpdate()
    {
        if (team == null)
            return;
        UpdateBurn();
        UpdateSlow();
        // Runs before the frozen check below, so the freeze is still updated while it holds the
        // unit.
        UpdateFreeze();
        if (MustRunAtFullTimeScale())
            skeletonAnimation.Speed = 1;

        // A unit that has just burnt to death must not be healed back to life below.
        if (IsFrozen() || IsDead() || Game.instance is not { } game)
            return;
        if (isBeingReaped && game.winningTeam == null)
            BaseRun(team.direction * ReapPull, 0, true);
        if (UserInterface.instance == null)
            return;
        KeepBetweenWalls();
        KeepOutOfBarricades(game.barricades);
        if (health < maxHealth)
            Recover();
        UpdatePoison();
    }

    private void KeepBetweenWalls()
    {
        var d = team.direction;
        var isSelected = IsPlayerSelected;
        // A garrisoned unit may stay behind its own wall unless the player has selected it. Others
        // are driven out by run force, not moved at once.
        var mayGoHome = isGarrisoned && !isSelected;
        if (!mayGoHome && X * d < (team.wall.X + OwnWallMargin) * d && (isSelected || Maths.Sign(Velocity.X) != d))
            Run(runPower * d, 0, true);

        // With direction 1 and the enemy wall at 20 the limit is 18.8, so a unit at 19 is put back
        // to 18.8.
        var limit = team.enemyTeam.wall.X - d * EnemyWallMargin;
        if (X * d > limit * d)
            StopAt(limit);
    }

    private void KeepOutOfBarricades(List<Barricade> barricades)
    {
        foreach (var barricade in barricades)
        {
            var offset = X - barricade.X;
            // The sign keeps the unit on the side where it stands: an X of 9.2 by a barricade at
            // 10 becomes 8.5.
            if (MathF.Abs(offset) < BarricadeHalfWidth)
                StopAt(barricade.X + Maths.Sign(offset) * BarricadeHalfWidth);
        }
    }

    private void StopAt(float x)
    {
        X = x;
        rigidbody2d?.Velocity = Vector2.Zero;
    }

    private void Recover()
    {
        var now = Clock.Time;
        if (IsSideSelected && now - lastHealthRegenTime > healthRegenTimePeriod)
        {
            Heal((int)(healthRegenPerSecondWhenUserControlled * healthRegenTimePeriod), canCure: false);
            lastHealthRegenTime = now;
        }
        // Health is tested again because the heal above may have filled it.
        if (IsFriendlyTeam && health < maxHealth && IsGarrisoned() && now - lastGarrisonHealthTime > garrisonTimePeriod)
        {
            Heal((int)(garrisonHealRatePerSecond * garrisonTimePeriod), canCure: true);
            lastGarrisonHealthTime = now;
        }
    }
}
