namespace Harnvale;

/// <summary>Chooses a mine, works it, takes a full bag home, and fights when there is nothing to mine.</summary>
public sealed class MinerAi(Miner miner) : Ai(miner)
{
    /// <summary>This near to its wall a miner hands in whatever it carries.</summary>
    private const float NearHome = 4;

    /// <summary>A mine later in the list wins even when it is this many times as far.</summary>
    private const float LaterMineAllowance = 1.2f;

    /// <summary>The mine at which this miner holds a spot.</summary>
    public Mine? currentMine;

    public override void Update()
    {
        UpdateMineTarget();
        var team = unit.team;
        if (miner.IsBagFull() || (miner.goldInBag > 0 && MathF.Abs(unit.X - team.wall.X) < NearHome))
            unit.Run(-team.direction * unit.runPower, 0, shouldFaceDirection: true);
        else if (currentMine != null && team.stance != Team.Stance.GARRISON)
            Work(currentMine);
        else
            Fight();
    }

    public override void RunToTarget(Unit unit, Vector2 target, bool adjustYEarly) => unit.Steer(target, adjustYEarly, turn: true);

    public void UpdateMineTarget()
    {
        if (currentMine is { gold: <= 0 })
            currentMine = null;
        if (currentMine != null && miner.CanMine(currentMine))
            return;

        Mine? best = null;
        var bestDistance = float.MaxValue;
        foreach (var mine in Game.Required.mines)
        {
            var distance = Vector2.Distance(mine.Node.XY, unit.Node.XY);
            if (mine.gold > 0 && (best == null || distance < LaterMineAllowance * bestDistance) && mine.HasSpaceForMiner(miner))
                (best, bestDistance) = (mine, distance);
        }
        if (best != null && best.ReserveSpotForMiner(miner))
            currentMine = best;
    }

    private void Work(Mine mine)
    {
        var spot = mine.GetMiningSpotForMiner(miner);
        if (AtWaypoint(unit, spot.X, spot.Y))
            miner.MineGold(mine);
        else
            RunToTarget(unit, spot, adjustYEarly: false);
    }

    private void Fight()
    {
        UpdateTarget();
        if (CanAttack(target, unit))
        {
            unit.Attack();
        }
        else if (InAgroRange(target, unit))
        {
            RunToTarget(unit, GetTargetAttackSpot(target!, unit), adjustYEarly: false);
        }
        else
        {
            reachedWaypoint = AtWaypoint(unit, waypoint.X, waypoint.Y);
            if (!reachedWaypoint)
                RunToTarget(unit, waypoint, adjustYEarly: true);
        }
    }
}
