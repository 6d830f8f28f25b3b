/*
 * Takes a unit from its pool into a side and hands it back. Init does the one-off setup on first
 * use, then each time dresses the unit, gives it a team and full health, and wipes what the last
 * life left behind. Kill and RemoveWithoutKilling both go through LeaveSide; Kill then leaves a
 * body lying for CorpseLies seconds, while the other switches the node off at once. Nodes are
 * deactivated, not destroyed, so state outlives a life unless it is reset.
 */
using static Harnvale.SoundManager;

namespace Harnvale;

// From the pool to a side, and back.
public partial class Unit
{
    private const float SwooshLingers = 0.5f;
    private const float CorpseLies = 8;

    public Skeleton skeletonAnimation = null!;
    public Body? rigidbody2d;

    /// <summary>Switched off from the first frame on; <see cref="boxCollider2d"/> is the one that gives bounds.</summary>
    public Collider? collider2d;

    public Collider boxCollider2d = null!;
    public Ai ai = null!;

    /// <summary>Null for a barricade, which belongs to nobody.</summary>
    public Team team = null!;

    public bool IsFriendlyTeam;
    public bool hasInited;
    public bool isNotRemove;
    public int id = -1;
    public int spatialCellIndex = -1;
    public float health = 100;
    /// <summary>
    /// The skeleton's own scale, which UpdateDepth multiplies by depth; initScale is the node's,
    /// which selection enlarges and DeSelectedUnit restores.
    /// </summary>
    public Vector2 originalScale = Vector2.One;
    public Vector2 initScale = Vector2.One;

    private Action? clearSwoosh;
    private Action? remove;

    public float X { get => Node.X; set => Node.X = value; }
    public float Y { get => Node.Y; set => Node.Y = value; }
    public Vector3 Position => Node.Position;
    public Vector2 Velocity => rigidbody2d?.Velocity ?? Vector2.Zero;

    public bool IsDead() => health <= 0;

    public virtual void Init(Team team)
    {
        if (!hasInited)
            InitOnce();
        // Back to the setup pose before dressing, since SetSlot ignores empty names and would
        // leave a former life's gear on.
        SetToSetupPose();
        IsFriendlyTeam = team == Game.instance?.friendlyTeam;
        currentSkin = IsFriendlyTeam ? SkinData.GetCurrentSkin(type) : SkinData.none;
        SetSlots(skeletonAnimation);
        if (IsFriendlyTeam)
            SetSlotsFromCampaignData(skeletonAnimation);

        this.team = team;
        FileBoxes();
        health = maxHealth;
        lastRunCommand = Clock.Time;
        ai = new Ai(this);
        hasInited = true;
        Enabled = true;
        collider2d?.Enabled = true;
        ForgetLastLife();
        Node.LocalScale = initScale;
        PlaySound(spawnSound, 1.5f, 1, MIXER_GROUP.DEFAULT);
        healthBar?.ShowSide(IsFriendlyTeam);
        SetStar(false);
        UpdateDepth(force: true);
        InitAnimationHashSets();
    }

    /// <summary>Finds the parts of the template that the steps use.</summary>
    public void LoadCached()
    {
        var colliders = Node.GetAllBelow<Collider>();
        skeletonAnimation = Node.GetBelow<Skeleton>()!;
        rigidbody2d = Node.GetBelow<Body>();
        // At least one collider must exist, or the index throws. With exactly one, both fields
        // hold the same object.
        collider2d = colliders[0];
        boxCollider2d = colliders[^1];
    }

    /// <summary>Puts the unit's boxes on its side's layer; a barricade is hit by both sides, so it stays on the field's.</summary>
    protected void FileBoxes()
    {
        var layer = type == Type.BARRICADE || team == null ? FieldLayers.Field : team.unitLayer;
        boxCollider2d.Layer = layer;
        collider2d?.Layer = layer;
    }

    public virtual void SetToSetupPose() => skeletonAnimation.SetToSetupPose();

    public void SetPosition(Vector3 position) => Node.Position = position with { Z = position.Y };

    public virtual void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        hasBeenSlowed = false;
        slowStartTime = float.NegativeInfinity;
        LeaveSide();

        skeletonAnimation.ClearTrack(1);
        skeletonAnimation.Speed = 1;
        hasBeenFrozen = false;
        // Set here because DoUpdate returns before the drag step once the unit is dead.
        rigidbody2d?.Damping = staticDrag;
        var isHeadWound = (isHeadShot || isSpearHeadShot) && headShotDeathSound != "";
        PlaySound(isHeadWound ? headShotDeathSound : deathSound, 1.5f, 100, MIXER_GROUP.DUCK1);
        PlayAnimation(ChooseDeathAnimation(isHeadShot, dir, isSpearHeadShot), loop: false);
        // Once it has fallen, the body is one picture until it goes.
        skeletonAnimation.BakesWhenStill = true;

        if (team == Game.instance?.enemyTeam)
            Level.instance?.KillEnemy(type, cost, Node);
        CallLater(SwooshLingers, clearSwoosh ??= RemoveTheSwoosh);
        CallLater(CorpseLies, remove ??= Remove);
    }

    public void RemoveWithoutKilling()
    {
        LeaveSide();
        Remove();
    }

    /// <summary>Hands the unit back to its pool.</summary>
    public new void Remove()
    {
        if (this.Exists())
            Node.Active = false;
    }

    public void PlaySound(string name, float volume, int priority, MIXER_GROUP group, bool onlyOnScreen = false) =>
        PlayRandomSound(name, Position, volume, onlyOnScreen, priority, group);

    /// <summary>
    /// Runs once per object: a second subscription would handle each clip event twice, and
    /// originalScale must be read before UpdateDepth has changed the skeleton's scale.
    /// </summary>
    private void InitOnce()
    {
        LoadCached();
        TakeAnimationsFromTable();
        BuildRunWithOnlyArms();
        skeletonAnimation.Layer = Layer.Stage;
        skeletonAnimation.Event += OnAnimationEvent;
        originalScale = skeletonAnimation.LocalScale;
        initScale = Node.LocalScale;
        CreateHealthBar();
        hasBeenFrozen = false;
        lastHealthChange = Clock.Time;
    }

    // Burn and stun are left to run out by themselves, even on a unit that has been through the pool.
    private void ForgetLastLife()
    {
        ShedDraftBuffs();
        // Drops the delayed Remove of an earlier death, which could otherwise switch off a unit
        // already back in the fight.
        CancelCalls();
        RemoveAllArrows();
        skeletonAnimation.ClearTracks();
        skeletonAnimation.Speed = 1;
        skeletonAnimation.BakesWhenStill = false;
        poisonPerPeriod = 0;
        hasBeenSlowed = false;
        isNotRemove = false;
        isBeingReaped = false;
        // LeaveSide hides the bar without touching this flag; left true, it could keep
        // UpdateHealthBar from switching the bar on again.
        prevBarActive = false;
        // The card context is looked up by team, and the next life may be on the other one.
        _cachedCardContext = null;
    }

    private void LeaveSide()
    {
        team.RemoveUnit(this);
        SetStar(false);
        Enabled = false;
        // Makes IsDead true even for a unit that is removed without a kill.
        health = 0;
        healthBar?.Node.Active = false;
        collider2d?.Enabled = false;
    }

    protected string ChooseDeathAnimation(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        // True when dir agrees with the facing: dir 1 with FlipX false, or dir -1 with FlipX true.
        var fallsForward = dir == 1 != skeletonAnimation.FlipX;
        // The spear set needs both flags. If it is empty, a head shot falls back to the plain
        // head-shot set, and then to the ordinary deaths.
        if (isHeadShot && isSpearHeadShot && headShotSpearDeathAnimations.Length > 0)
            return fallsForward ? headShotSpearFrontDeathAnimation : RandomOf(headShotSpearDeathAnimations);
        if (isHeadShot && headShotDeathAnimations.Length > 0)
            return fallsForward ? headShotFrontDeathAnimation : RandomOf(headShotDeathAnimations);
        return RandomOf(deathAnimations);
    }
}
