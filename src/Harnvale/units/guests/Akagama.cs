/*
 * Adds two skills to a melee fighter. Attack chooses between the fire, the cleave and an ordinary
 * blow, and a gate timer shared by both skills keeps them apart on top of their own cooldowns. The
 * cleave deals its damage when its animation raises a Hit event, whereas the fire loops and
 * DoUpdate ticks it by the clock until its time is up. Both find their victims through
 * FindEnemiesInFront.
 */
namespace Harnvale;

/// <summary>A swordsman that cannot be stunned, with a cleave that fells a crowd and a fire that it breathes for seconds on end.</summary>
public sealed class Akagama : Fighter
{
    public const string ANIM_SKILL1 = "skill1";
    public const string ANIM_SKILL2_LOOP = "skill2_2";

    private const float CleaveEnd = 0.95f;
    private const float CleaveStun = 0.5f;
    private const float FireChance = 0.4f;
    private const float FireDamageShare = 0.4f;

    private static readonly Vector2 CleavePush = new(2.5f, 0.4f);

    public float skill1Range = 6;
    public float skill1YRange = 1.5f;
    public int skill1MaxHits = 8;
    public float skill1Cooldown = 12;
    public float skill2Range = 5;
    public float skill2YRange = 1;
    public float skill2Duration = 4;
    public float skill2TickRate = 1 / 3f;
    public float skill2Cooldown = 18;

    private Node fire = null!;
    private float _lastSkill1Time = Never;
    private float _lastSkill2Time = Never;
    private float _lastSkill2Tick;
    /// <summary>
    /// Seconds during which neither skill may start: 18 after the fire, 12 after the cleave.
    /// DoUpdate runs it down.
    /// </summary>
    private float _specialGateCooldown;
    private bool _isUsingSkill1;
    private bool _hasHitSkill1;
    private bool _isUsingSkill2;

    public override void Assemble()
    {
        base.Assemble();
        fire = AddAura("FireChannel");
        skeletonAnimation.Event += OnSkeletonEvent;
    }

    public override void Init(Team team)
    {
        base.Init(team);
        ai = new AkagamaAi(this);
        _isUsingSkill1 = _hasHitSkill1 = _isUsingSkill2 = false;
        _specialGateCooldown = 0;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (IsDead())
            return;
        if (_specialGateCooldown > 0)
            _specialGateCooldown -= Clock.Delta;
        if (_isUsingSkill2)
            UpdateSkill2Loop();
        fire.LocalScale = new Vector2(directionFacing, 1);
        ShowAura(fire, _isUsingSkill2);
    }

    /// <summary>Battle cards do nothing for it.</summary>
    public override void LoadBuff() { }

    public override void Attack()
    {
        if (_isUsingSkill2)
            return;
        // The try comes last because it starts the skill on success. When the 40% roll or the try
        // fails, the cleave gets its chance in the same call; at a gap of 5.5, for instance, the
        // fire is out of reach but the cleave, with its range of 6, is not.
        if (_specialGateCooldown <= 0 && Dice.Value < FireChance && TryUseSkill2())
            _specialGateCooldown = skill2Cooldown;
        else if (_specialGateCooldown <= 0 && TryUseSkill1())
            _specialGateCooldown = skill1Cooldown;
        else
            base.Attack();
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) =>
        IsPlaying(ANIM_SKILL1, CleaveEnd) || (_isUsingSkill2 && IsPlaying(ANIM_SKILL2_LOOP)) || base.IsAttacking(checkIfCloseToFinishing);

    public override void Stun(float t, bool shouldFall, bool isLightning) { }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        // The fire must be hidden here, because DoUpdate returns early for the dead and would not
        // reach the line that hides it.
        _isUsingSkill1 = _isUsingSkill2 = fire.Active = false;
        base.Kill(isHeadShot, dir, isSpearHeadShot);
    }

    public bool TryUseSkill1()
    {
        if (!TryStart(ref _lastSkill1Time, skill1Cooldown, skill1Range))
            return false;
        _isUsingSkill1 = true;
        _hasHitSkill1 = false;
        PlayOnce(ANIM_SKILL1);
        return true;
    }

    public bool TryUseSkill2()
    {
        if (!TryStart(ref _lastSkill2Time, skill2Cooldown, skill2Range))
            return false;
        // Counting from now puts the first burn one tick after the start. At three ticks a second
        // over 4 seconds, there are at most eleven, since the end is checked before the twelfth.
        _lastSkill2Tick = Clock.Time;
        _isUsingSkill2 = true;
        PlayAnimation(ANIM_SKILL2_LOOP, loop: true, 1, track: 0, playAfter: false);
        return true;
    }

    /// <summary>The list is reused by the next call.</summary>
    public List<Unit> FindEnemiesInFront(float range, float yRange, int maxCount)
    {
        CollectEnemiesInBand(targetsToHit, range, yRange, maxCount);
        return targetsToHit;
    }

    public void ExecuteSkill1Hit()
    {
        foreach (var enemy in FindEnemiesInFront(skill1Range, skill1YRange, skill1MaxHits))
        {
            enemy.Damage(attackDamage, directionFacing, this);
            // Units without a body, or already falling, take the damage but are neither pushed nor
            // stunned again.
            if (enemy.rigidbody2d == null || enemy.IsFalling())
                continue;
            enemy.rigidbody2d.AddForce(CleavePush * new Vector2(SideOf(enemy), 1) * attackPushPower);
            enemy.Stun(CleaveStun, shouldFall: true, isLightning: false);
        }
    }

    public void UpdateSkill2Loop()
    {
        // Measured from the time TryStart stamped when the fire began, so the skill's cooldown and
        // its duration run from the same moment.
        if (Clock.Time - _lastSkill2Time >= skill2Duration)
        {
            EndSkill2();
        }
        else if (Clock.Time - _lastSkill2Tick >= skill2TickRate)
        {
            _lastSkill2Tick = Clock.Time;
            TickSkill2Damage();
        }
    }

    public void TickSkill2Damage()
    {
        foreach (var enemy in FindEnemiesInFront(skill2Range, skill2YRange, int.MaxValue))
            enemy.Damage(FireDamageShare * attackDamage, directionFacing, this, damageType: DAMAGE_TYPE.FIRE);
    }

    public void EndSkill2()
    {
        _isUsingSkill2 = false;
        // The fire's clip loops and would not finish by itself, so standing has to replace it.
        Stand();
    }

    private bool TryStart(ref float lastUse, float cooldown, float range)
    {
        // A refused try leaves lastUse untouched, so failing for want of a target or of range
        // costs no cooldown.
        if (Clock.Time - lastUse < cooldown || ai.target is not { } enemy || GapTo(enemy) > range)
            return false;
        lastUse = Clock.Time;
        return true;
    }

    private void OnSkeletonEvent(TrackEntry entry, ClipEvent moment)
    {
        // Events from other clips are ignored, and so are those that arrive after EndHit or death
        // has cleared the flag.
        if (!_isUsingSkill1 || entry.Name != ANIM_SKILL1)
            return;
        if (moment.Name == "Hit" && !_hasHitSkill1)
        {
            // Marked before the blow, so a second Hit event in the same cleave does nothing.
            _hasHitSkill1 = true;
            ExecuteSkill1Hit();
        }
        else if (moment.Name == "EndHit")
        {
            _isUsingSkill1 = false;
        }
    }
}

/// <summary>Strikes across a wider band of the field than other swordsmen.</summary>
public sealed class AkagamaAi(Akagama akagama) : Ai(akagama)
{
    /// <summary>
    /// Closes to 80% of the attack range before striking, while the lane band of 1.5 equals the
    /// cleave's default one.
    /// </summary>
    public override bool CanAttack(Unit? target, Unit unit) => target != null && !NeedsToRunAway() && !unit.IsBehindOwnWall()
        && unit.GapTo(target) < 0.8f * unit.attackRange * unit.attackRangeMultiplier && MathF.Abs(target.Y - unit.Y) < 1.5f;
}
