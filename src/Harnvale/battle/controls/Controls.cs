using static Harnvale.AchievementsData;

namespace Harnvale;

/// <summary>The panel of the unit that the player controls. Keys and the mouse on its pad and buttons work side by side.</summary>
public partial class Controls : Behaviour
{
    /// <summary>Keys ask for far more than a unit can give, so it runs flat out along both axes.</summary>
    private const float KeyRunFactor = 100;

    public ActionButton? attackButton;
    public ActionButton? blockButton;

    /// <summary>Does with a click what the F key and the thumb pad's gesture do.</summary>
    public ActionButton? specialButton;

    public bool primaryButtonIsDown;
    public bool secondaryButtonIsDown;

    private bool isAttackButtonHeld;
    private bool isBlockButtonHeld;
    private bool isSpecialButtonHeld;
    private Unit.Type? shownFor;

    public override int ExecutionOrder => 60;

    /// <summary>The selected unit while it lives.</summary>
    protected static Unit? Controlled => UserInterface.instance?.unitSelected is { } unit && !unit.IsDead() ? unit : null;

    public void PrimaryButton(bool isHeld) => isAttackButtonHeld = isHeld;

    public void SecondaryButton(bool isHeld) => isBlockButtonHeld = isHeld;

    /// <summary>True also for a press so short that it was over before this step.</summary>
    protected static bool IsDown(Key key) => Input.IsHeld(key) || Input.WasPressed(key);

    /// <summary>Runs the unit by the thumb pad while that is held, and else by the keys.</summary>
    protected void Walk(Unit unit)
    {
        var keys = new Vector2(Axis(Key.D, Key.Right, Key.A, Key.Left), Axis(Key.W, Key.Up, Key.S, Key.Down));
        var direction = isTouchingThumbpad ? KnobOffset : keys;
        if (direction.LengthSquared() > 1)
            direction = direction.Normalised();
        var power = direction * (isTouchingThumbpad ? 1 : KeyRunFactor) * unit.runPower;
        unit.Run(power.X, power.Y, shouldFaceDirection: true);
    }

    protected override void OnCreate()
    {
        attackButton?.Attach(new UIInputListener(PrimaryButton));
        blockButton?.Attach(new UIInputListener(SecondaryButton));
        specialButton?.Attach(new UIInputListener(isHeld => isSpecialButtonHeld = isHeld));
    }

    protected override void OnEnable()
    {
        primaryButtonIsDown = secondaryButtonIsDown = false;
        shownFor = null;
    }

    protected override void OnPhysicsStep()
    {
        if (Controlled is not { } unit)
            return;
        ShowButtonsFor(unit.type);
        // A miner's work is on the large button and its swing on the small one.
        (primaryButtonIsDown, secondaryButtonIsDown) = unit.type == Unit.Type.MINER
            ? (isBlockButtonHeld, isAttackButtonHeld)
            : (isAttackButtonHeld, isBlockButtonHeld);
        ActOnKeys(unit);
        if (unit.X * unit.team.direction >= unit.team.wall.X * unit.team.direction)
            Walk(unit);
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale == 0 || Controlled is not { } unit)
            return;
        ShowCooldowns(unit);
        if (Input.IsHeld(Key.MouseLeft) && IsFireBall())
            UseSpecialMove(unit);
        if (primaryButtonIsDown)
            unit.Attack();
        else if (secondaryButtonIsDown && !TryToMine(unit))
            SummonOrBlock(unit);
        FollowThumbpad();
    }

    private static float Axis(Key more, Key alsoMore, Key less, Key alsoLess) =>
        IsDown(less) || IsDown(alsoLess) ? -1 : IsDown(more) || IsDown(alsoMore) ? 1 : 0;

    private static bool ThrowsSpear(Unit.Type type) => type is Unit.Type.TASKAR or Unit.Type.TASKAR_BROVAAL;

    private static bool TryToMine(Unit unit)
    {
        if (unit is not Miner { ai: MinerAi { currentMine: { } mine } } miner)
            return false;
        miner.MineGold(mine);
        return true;
    }

    private static void SummonOrBlock(Unit unit)
    {
        if (unit is Wyzzor { type: Unit.Type.WYZZOR } mage)
            mage.CastSummon();
        else
            unit.Block();
    }

    private static void UseSpecialMove(Unit unit)
    {
        if (unit is Taskar spearman && ThrowsSpear(unit.type))
            spearman.ThrowSpear();
        else if (unit is KelvornHero { type: Unit.Type.KELVORN_MINE } hero)
            hero.JumpAttack();
        else if (unit is Kelvorn { type: Unit.Type.KELVORN } swordsman)
            swordsman.JumpAttack();
    }

    private void ActOnKeys(Unit unit)
    {
        if (IsDown(Key.Q) && unit.type == Unit.Type.MINER)
            unit.Attack();
        else if (IsDown(Key.Q))
            SummonOrBlock(unit);
        if (IsDown(Key.Space) && !TryToMine(unit))
            unit.Attack();
        if (!(IsDown(Key.F) || isSpecialButtonHeld) || !(unit.type == Unit.Type.KELVORN || ThrowsSpear(unit.type)))
            return;
        UseSpecialMove(unit);
        Unlock(ThrowsSpear(unit.type) ? AchievementType.THROW_A_SPEAR : AchievementType.SWORD_JUMP);
    }

    // One panel serves many kinds, and a double click can go from one to another without hiding it.
    private void ShowButtonsFor(Unit.Type type)
    {
        if (shownFor == type)
            return;
        shownFor = type;
        blockButton?.Active = type is not (Unit.Type.GIANT or Unit.Type.SOLVANE) && SupportFunc.IsNotLeader(type);
        specialButton?.Active = type == Unit.Type.KELVORN || ThrowsSpear(type);
        specialButton?.Icon.Picture = ThrowsSpear(type) ? "icons/battle/range" : "icons/battle/jump";
        specialButton?.Caption.Term = ThrowsSpear(type) ? "hud_throw" : "hud_leap";
    }

    private void ShowCooldowns(Unit unit)
    {
        if (unit is Zeus caster)
        {
            attackButton?.Cooldown.Fill = 1 - caster.StunCooldown();
        }
        else if (unit is Wyzzor { type: Unit.Type.WYZZOR } mage)
        {
            attackButton?.Cooldown.Fill = 1 - mage.StunCooldown();
            blockButton?.Cooldown.Fill = 1 - mage.SummonCooldown();
        }
    }
}
