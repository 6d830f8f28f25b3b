namespace Harnvale;

/// <summary>The bowman, in the field or on the wall. The legs play on track 0 while the bow is worked on track 1.</summary>
public sealed partial class Archer : Fighter
{
    private const float AvatarDamageFactor = 1.4f;
    private const float TurningSpeed = 0.2f;
    private const float StartingSpeed = 0.15f;
    private const float StandingSpeed = 0.1f;
    private const float RunOrderLife = 0.5f;

    public float range = 15;
    public float castleArcherRange = 20;
    public int castleArcherAttackDamage;

    /// <summary>The limit on its run force while it draws.</summary>
    public float walkPower = 64;

    public float archerDamageUpgradePercentagePerLevel = 0.3f;
    public float castleArcherUpgradePercentagePerLevel = 0.3f;
    public string[] castleArcherQuiverUpgrades = [];
    public string[] castleArcherHelmentUpgrades = [];
    public bool isCastleArcher;

    /// <summary>Enough of the army is in the castle for this wall archer to shoot.</summary>
    public bool isCastleArcherActivated;

    private string _holdAnim = "Quellan-Hold";
    private string _runNoAimAnim = "Quellan-Run";
    private string _walkForwardAimAnim = "Quellan-Walk";
    private string _walkBackwardAimAnim = "Quellan-Walk2";
    private float originalRange;
    private float originalCastleArcherRange;
    private int originalCastleArcherAttackDamage;
    private float castleArrowDamage;

    public override void Init(Team team)
    {
        isCastleArcher = false;
        hasReleased = hasShot = true;
        base.Init(team);
        ApplyUpgradeStats();
        ai = new ArcherAi(this);
        LoadBuff();
        LoadDataPvp();
    }

    // Asking the armory reads the save, so it is asked once here and not for every arrow.
    public override void ApplyUpgradeStats()
    {
        attackDamage = ArmoryDamage(originalAttackDamage, CampaignData.U_QUELLAN_ARROW, archerDamageUpgradePercentagePerLevel);
        castleArrowDamage =
            ArmoryDamage(originalCastleArcherAttackDamage, CampaignData.U_CASTLE_ARCHER, castleArcherUpgradePercentagePerLevel);
    }

    /// <summary>
    /// The damage of one arrow, as it stands when the arrow leaves: the armory, the battle cards and the unit levels of the online
    /// modes all reach it, as they reach the blows of every other kind. A wall archer's arrow has the wall's own armory line.
    /// </summary>
    public new int GetAttackDamage()
    {
        var damage = isCastleArcher ? castleArrowDamage : attackDamage;
        if (!IsFriendlyTeam)
            return Maths.Floor(damage);
        return Maths.Round(IsPlayerSelected && EnjoysAvatar(TournamentData.AvatarType.QUELLAN) ? damage * AvatarDamageFactor : damage);
    }

    public override void DoUpdate()
    {
        if (EndOfGameAnimationUpdate())
        {
            skeletonAnimation.ClearTrack(BowTrack);
            return;
        }
        if (IsDead() || IsStunned())
            skeletonAnimation.ClearTrack(BowTrack);
        UpdateHealthBar();

        var speed = Velocity.Length();
        var isOrdered = Clock.Time - lastRunCommand < RunOrderLife;
        if (speed > TurningSpeed && isOrdered && !IsDrawingBowBack())
            directionFacing = intendedRunDirection;
        skeletonAnimation.FlipX = directionFacing < 0;
        UpdateDepth();

        if (CanRun())
            AnimateLegs(speed, isOrdered);
        if (BodyTrack == null)
            Stand();
        PhysicsDragAndBounds();
        ApplyLifeSteal();
    }

    public override void UpdateDrag() => SetWalkingDrag(runningDrag);

    public override void Run(float x, float y, bool shouldFaceDirection)
    {
        var limit = IsDrawingBowBack() ? walkPower : float.MaxValue;
        base.Run(Maths.Clamp(x, -limit, limit), Maths.Clamp(y, -limit, limit), shouldFaceDirection);
    }

    public override bool CanRun() => !IsStunned();

    public override bool CanReceiveReflectDamage() => !isCastleArcher;

    public override void SetSlotsFromCampaignData(Skeleton s)
    {
        if (isCastleArcher)
            WearCastleGear(s, CampaignData.GetUpgradeLevel(CampaignData.U_CASTLE_ARCHER));
        else
            Wear(s, GetCurrentSkin(), Outfit.Archer);
    }

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level)
    {
        if (isCastleArcher)
            WearCastleGear(s, level);
        else
            Wear(s, skin, Outfit.Archer, level);
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        _holdAnim = Prefer(clips.HoldAnimation, _holdAnim);
        _runNoAimAnim = Prefer(clips.RunNoAimAnimation, _runNoAimAnim);
        _walkForwardAimAnim = Prefer(clips.WalkForwardAimAnimation, _walkForwardAimAnim);
        _walkBackwardAimAnim = Prefer(clips.WalkBackwardAimAnimation, _walkBackwardAimAnim);
        originalRange = range;
        originalCastleArcherRange = castleArcherRange;
        originalCastleArcherAttackDamage = castleArcherAttackDamage;
    }

    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        range = originalRange;
        castleArcherRange = originalCastleArcherRange;
    }

    protected override void BuffAttack(float factor)
    {
        base.BuffAttack(factor);
        castleArrowDamage *= factor;
    }

    // A field archer shoots as far as its level lets it; the wall's archers keep the reach of the wall.
    protected override void TakeReach(float reach) => attackRange = range = reach;

    protected override void BuffRange(float factor)
    {
        range *= factor;
        castleArcherRange *= factor;
    }

    private void WearCastleGear(Skeleton s, int level)
    {
        SetSlot(s, SLOT_HELMET, castleArcherHelmentUpgrades[Math.Min(level, castleArcherHelmentUpgrades.Length - 1)]);
        SetSlot(s, SLOT_QUIVER, castleArcherQuiverUpgrades[Math.Min(level, castleArcherQuiverUpgrades.Length - 1)]);
    }

    private void AnimateLegs(float speed, bool isOrdered)
    {
        var wasRunning = IsRunning();
        if (wasRunning ? speed < StandingSpeed : speed <= StartingSpeed || !isOrdered)
        {
            if (!IsInUnitSelectAnimation())
                Stand();
        }
        else if (IsDrawingBowBack())
        {
            var walk = directionFacing == Maths.Sign(Velocity.X) ? _walkForwardAimAnim : _walkBackwardAimAnim;
            PlayAnimation(walk, loop: true, runModifier, track: 0, playAfter: false);
        }
        else if (PlayAnimation(_runNoAimAnim, loop: true, runModifier, track: 0, playAfter: false) is { } run && !wasRunning)
        {
            run.TrackTime = Dice.Cosmetic.NextSingle();
        }
    }
}
