/*
 * Decides what the computer side buys and which stance it takes. Update first lets Buy place an
 * order, at most once per BuyPeriod and with an empty queue, and then lets ChooseStance make at
 * most one change of stance. The Should methods compare military populations, distances from the
 * own wall and recent shooting, all read from the two teams. Entry and exit limits mostly differ,
 * which keeps the stance from flickering.
 */
namespace Harnvale;

/// <summary>
/// The computer opponent of a standard level: it buys towards its targets and picks a stance from the balance of the
/// armies.
/// </summary>
public sealed class TeamAi
{
    private const float BuyPeriod = 2;
    private const float GarrisonCooldown = 6;
    private const float UnderFireTime = 10;
    private const float LastStandHealth = 300;

    // Distances from the side's own wall.
    private const float AtTheGate = 16;
    private const float Withdrawn = 20;
    private const float WithinBowshot = 30;

    private readonly bool _isUseAi;
    private readonly Team team;
    private float lastGarrisonTime = float.NegativeInfinity;
    private float lastBuildUpdate = float.NegativeInfinity;

    /// <summary>
    /// Sorts the level's own array in place, so Buy meets the types in buyOrder. A type missing
    /// from buyOrder has index -1 and comes first.
    /// </summary>
    public TeamAi(Team team, bool isUseAi = true)
    {
        this.team = team;
        _isUseAi = isUseAi;
        Array.Sort(team.teamVariables.unitTypes, CompareUnitTypes);
    }

    private Team Enemy => team.enemyTeam;

    private int AttackTarget => team.teamVariables.aiAttackMilitaryPopulationTarget;

    /// <summary>
    /// Needs an enemy shot and damage to the own side, both within the last ten seconds, and stays
    /// false for the scene's first ten seconds.
    /// </summary>
    private bool IsUnderFire => Clock.SceneTime > UnderFireTime &&
        Clock.Time - Enemy.lastProjectileLaunchTime < UnderFireTime && Clock.Time - team.lastTeamDamagedTime < UnderFireTime;

    private bool HasGiants => team.NumberOfUnitsOfType(Unit.Type.GIANT) + team.NumberOfUnitsOfType(Unit.Type.GIANT_BOSS) > 0;

    /// <summary>
    /// Also covers a missing enemy front unit, which is why the garrison checks may use
    /// mostForwardUnit with no null test after it.
    /// </summary>
    private bool CannotHide => HasGiants || team.statue.health < LastStandHealth || Enemy.mostForwardUnit == null;

    // With no mines of its own to guard, there is nothing to wait for.
    private bool MustAttack =>
        Level.Required.goldDistrubtionType is Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH or Level.GOLD_DISTRIBUTION_TYPE.NONE || HasGiants;

    public static int CompareUnitTypes(Unit.Type a, Unit.Type b) => Array.IndexOf(Unit.buyOrder, a) - Array.IndexOf(Unit.buyOrder, b);

    /// <summary>
    /// An enemy without soldiers gives 1, which avoids a division by zero and reads as an even
    /// match. Six against ten gives 0.6, and BalanceOfPowers gives -4.
    /// </summary>
    public float BalanceOfPowersRatio() => Enemy.militaryPopulation == 0 ? 1 : team.militaryPopulation / (float)Enemy.militaryPopulation;

    public float BalanceOfPowers() => team.militaryPopulation - Enemy.militaryPopulation;

    public void Update()
    {
        if (!_isUseAi || Level.Required.levelType != Level.LEVEL_TYPE.STANDARD)
            return;
        // Buy compares its targets with standing units, so waiting for an empty queue keeps it
        // from ordering the same missing unit twice.
        if (Clock.Time - lastBuildUpdate > BuyPeriod && team.buildQueue.Count == 0)
        {
            Buy();
            lastBuildUpdate = Clock.Time;
        }
        ChooseStance();
    }

    public bool ShouldGarrison()
    {
        if (BattleConfig.Is(Level.GAME_TYPE.SURVIVAL) || CannotHide)
            return false;
        // With no soldiers left the side hides at once, regardless of the cooldown.
        if (Enemy.militaryPopulation > 0 && team.militaryPopulation == 0 && FromWall(Enemy.mostForwardUnit!.X) < AtTheGate)
            return true;
        if (Clock.Time - lastGarrisonTime < GarrisonCooldown)
            return false;
        var distance = FromWall(Enemy.averageMilitaryPositionX);
        var isOutshot = IsUnderFire && distance < WithinBowshot && BalanceOfPowersRatio() < 0.6f;
        // Populations are whole numbers, so this takes a deficit of at least four.
        return isOutshot || (distance < AtTheGate && BalanceOfPowers() < -3);
    }

    public bool ShouldUnGarrison()
    {
        if (CannotHide)
            return true;
        if (IsUnderFire)
            return BalanceOfPowersRatio() > 0.65f;
        // Leaving takes a distance above 20, though entering took less than 16, or an army at
        // least equal to the enemy's.
        return FromWall(Enemy.mostForwardUnit!.X) > Withdrawn || (team.militaryPopulation > 0 && BalanceOfPowers() > -1);
    }

    public bool ShouldAttack()
    {
        if (BattleConfig.IsBattleMode())
            return Enemy.IsStanceAttack();
        if (MustAttack)
            return true;
        // The army target belongs to the calm branch alone. With a target of 10, attacking needs
        // 10, while ShouldDefend calls the side back below 6.
        return IsUnderFire ? BalanceOfPowersRatio() > 0.7f : team.militaryPopulation >= AttackTarget && BalanceOfPowersRatio() > 0.8f;
    }

    public bool ShouldDefend()
    {
        if (MustAttack)
            return false;
        return IsUnderFire ? BalanceOfPowersRatio() < 0.3f : 0.6f * AttackTarget > team.militaryPopulation || BalanceOfPowersRatio() < 0.8f;
    }

    private float FromWall(float x) => MathF.Abs(x - team.wall.X);

    /// <summary>
    /// Buys the first type that is both short of its target and affordable. With 200 gold, a
    /// missing type at 300 is passed over for a later missing one at 150. If something is missing
    /// but nothing can be paid for, the gold is kept; with nothing left to save for, each type
    /// except miners is queued once.
    /// </summary>
    private void Buy()
    {
        var isSaving = false;
        foreach (var type in team.teamVariables.unitTypes)
        {
            if (team.NumberOfUnitsOfType(type) >= Level.GetTeamAiBuildTargetForUnit(team, type) || Unit.GetUnitData(type) is not { } kind)
                continue;
            if (team.gold >= kind.cost)
            {
                team.QueueUnit(type);
                return;
            }
            isSaving = true;
        }
        if (isSaving)
            return;
        foreach (var type in team.teamVariables.unitTypes)
        {
            if (type != Unit.Type.MINER)
                team.QueueUnit(type);
        }
    }

    private void ChooseStance()
    {
        // Hiding is tested first and can follow either other stance. A garrisoned side comes out
        // to defend, and a later call may then send it to attack.
        if (team.stance != Team.Stance.GARRISON && ShouldGarrison())
        {
            team.Garrison();
            lastGarrisonTime = Clock.Time;
        }
        else if (team.stance == Team.Stance.DEFEND && ShouldAttack())
            team.Attack();
        else if (team.stance == Team.Stance.ATTACK ? ShouldDefend() : team.stance == Team.Stance.GARRISON && ShouldUnGarrison())
            team.Defend();
    }
}
