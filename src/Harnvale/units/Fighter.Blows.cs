namespace Harnvale;

// Blows that more than one family deals.
public abstract partial class Fighter
{
    private const float SweepStun = 2;
    private const float SweepAgainstStatue = 4;
    private const float SweepAgainstGiant = 2.5f;
    private const float SweepBarricadeReach = 2;
    private const float PunchScatter = 0.15f;

    /// <summary>Those struck by the blow being dealt.</summary>
    protected readonly List<Unit> targetsToHit = [];

    /// <summary>A sweep: it fells the first enemies in reach, and hits barricades only when it has found too few.</summary>
    public void FindTargetsToHit(float damage, int most)
    {
        CollectEnemiesBefore(targetsToHit, attackRange, most);
        foreach (var barricade in Game.Required.barricades)
        {
            if (targetsToHit.Count < most && Faces(barricade) && GapTo(barricade) < SweepBarricadeReach * attackRange)
                targetsToHit.Add(barricade);
        }
        foreach (var target in targetsToHit)
            HitTarget(target, damage);
        targetsToHit.Clear();
    }

    public void HitTarget(Unit targetHit, float damage)
    {
        damage *= targetHit.type switch { Type.STATUE => SweepAgainstStatue, Type.GIANT => SweepAgainstGiant, _ => 1 };
        targetHit.Damage(damage, directionFacing, this);
        Fell(targetHit, SweepStun);
    }

    /// <summary>Starts the clip of a skill, if the unit is free to attack and the skill has cooled down.</summary>
    protected bool TryCast(string clip, float cooldown, ref float lastUse)
    {
        if (!CanAttack() || Clock.Time - lastUse <= cooldown)
            return false;
        PlayOnce(clip);
        lastUse = Clock.Time;
        return true;
    }

    /// <summary>Throws an enemy back and off its feet.</summary>
    protected void Fell(Unit enemy, float seconds)
    {
        if (enemy.rigidbody2d is not { } body)
            return;
        if (!enemy.IsFalling())
            body.AddForce(new Vector2(SideOf(enemy) * attackPushPower * 2 * Dice.Range(2f, 4.5f), 0));
        enemy.Stun(seconds, shouldFall: true, isLightning: false);
    }

    /// <summary>A brawler's one hit of an attack, with a spark on whoever takes it.</summary>
    protected void Punch(string spark, float verticalScatter = 0)
    {
        if (hasHit)
            return;
        if (HitWithDamage(attackDamage) is { } struck)
        {
            var scatter = new Vector2(Dice.Cosmetic.Range(-PunchScatter, PunchScatter), Dice.Cosmetic.Range(-1, 1) * verticalScatter);
            AssetCache.GetEffect(spark)?.Position = (struck.Node.XY + scatter).WithZ(struck.Y - InFront);
        }
        PlaySound("Punch", 1, onlyOnScreen: true);
        hasHit = true;
    }
}
