namespace Harnvale;

/// <summary>A ranged fighter whose bolt flies straight at its target.</summary>
public sealed class Veshkar : Caster
{
    private const float HandReach = 0.3f;
    private const float HandHeight = 0.9f;

    public override void Init(Team team)
    {
        base.Init(team);
        DoubleHealthForMageAvatar();
        ai = new VeshkarAi(this);
        LoadBuff();
        LoadDataPvp();
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsPlayingAttack(CastEnd);

    public override void Hit()
    {
        if (hasHit)
            return;
        SpawnSkill();
        hasHit = true;
    }

    public void SpawnSkill()
    {
        if (ai.target is not { } enemy)
            return;
        var direction = (enemy.Node.XY - Node.XY).Normalised();

        // A bolt without a direction would hang in the air for ever.
        if (direction == Vector2.Zero)
            direction.X = directionFacing;
        var bolt = Projectile.Take<FlyProjectile>("BulletYellow", team, attackDamage, Y);
        bolt.Node.XY = new Vector2(X + HandReach * direction.X, Y + HandHeight);
        bolt.Init(direction, this, maxDistance: -1);
        PlaySound("ShootSkill", 1, onlyOnScreen: false);
    }
}

/// <summary>Shoots only along its own lane.</summary>
public sealed class VeshkarAi(Veshkar veshkar) : CasterAi(veshkar)
{
    public override bool CanAttack(Unit? target, Unit unit) => base.CanAttack(target, unit) && MathF.Abs(target!.Y - unit.Y) < 1;
}
