namespace Harnvale;

// Where others stand from a unit, and how the kinds that steer themselves get there.
public partial class Unit
{
    /// <summary>+1 when the other stands to the right or level, else -1.</summary>
    public float SideOf(Unit other) => Maths.Sign(other.X - X);

    public float GapTo(Unit other) => MathF.Abs(other.X - X);

    /// <summary>Negative for one who stands behind its back.</summary>
    public float DistanceAhead(Unit other) => (other.X - X) * directionFacing;

    public bool Faces(Unit other) => SideOf(other) == directionFacing;

    public bool Reaches(Unit other, float reach) => Faces(other) && Vector2.Distance(other.Node.XY, Node.XY) < reach;

    public bool IsBeforeOwnWall() => X * team.direction > team.wall.X * team.direction;

    public bool IsTargetInFrontRange(Unit target, float range, float yRange) =>
        !target.IsDead() && DistanceAhead(target) is var ahead && ahead >= 0 && ahead <= range && MathF.Abs(target.Y - Y) <= yRange;

    /// <summary>A spot to fight from, brought out from behind the own wall.</summary>
    public Vector2 KeptBeforeWall(Vector2 spot) =>
        spot.X * team.direction < team.wall.X * team.direction ? spot with { X = team.wall.X + 0.1f * team.direction } : spot;

    /// <summary>A shooter stays where it is when it can shoot from there, and otherwise makes for a spot near its target.</summary>
    public float ShootingSpotX(Unit target, float range)
    {
        const float tooClose = 0.9f;
        const float standOff = 3;
        return GapTo(target) is > tooClose and var gap && gap < range && IsBeforeOwnWall() ? X : target.X + standOff * target.SideOf(this);
    }

    /// <summary>Runs for a point and eases off over the last half unit. Depth waits until it is near, unless asked for early.</summary>
    public void Steer(Vector2 point, bool adjustYEarly, bool turn)
    {
        var way = point - Node.XY;
        var gap = MathF.Abs(way.X);
        Run(runPower * (gap > 0.5f ? Maths.Sign(way.X) : way.X), adjustYEarly || gap < 7 ? runPower * way.Y : 0, turn);
    }

    /// <summary>Turns to the AI's target, unless the player decides where it faces.</summary>
    protected void FaceTarget()
    {
        if (ai.target is { } target && !IsPlayerSelected)
            directionFacing = SideOf(target);
    }

    /// <summary>Fills a list with the first enemies that it <see cref="Reaches"/>.</summary>
    protected void CollectEnemiesBefore(List<Unit> found, float reach, int most)
    {
        found.Clear();
        var enemies = team.enemyTeam.units;
        for (var i = 0; i < enemies.Count && found.Count < most; i++)
        {
            if (!enemies[i].IsDead() && Reaches(enemies[i], reach))
                found.Add(enemies[i]);
        }
    }

    /// <summary>Fills a list with the first enemies in a box before it.</summary>
    protected void CollectEnemiesInBand(List<Unit> found, float range, float yRange, int most)
    {
        found.Clear();
        var enemies = team.enemyTeam.units;
        for (var i = 0; i < enemies.Count && found.Count < most; i++)
        {
            if (IsTargetInFrontRange(enemies[i], range, yRange))
                found.Add(enemies[i]);
        }
    }
}
