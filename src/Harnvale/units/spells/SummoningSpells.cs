namespace Harnvale;

/// <summary>Brings units to the caster's castle at once, even above the population limit.</summary>
public abstract class SummoningSpell : Spell
{
    protected void Summon(Unit.Type type, int count = 1)
    {
        for (var i = 0; i < count; i++)
            team.BuildUnit(type, includePopulation: true);
    }
}

/// <summary>Summons one unit of the kind that its template names.</summary>
public sealed class SpawnUnit : SummoningSpell
{
    public Unit.Type unitType;

    protected override void TakeEffect() => Summon(unitType);
}

/// <summary>Summons a rank of elite spearmen and a rank of elite archers.</summary>
public sealed class SummonElite : SummoningSpell
{
    protected override void TakeEffect()
    {
        Announce("SummonElite");
        Summon(Unit.Type.TASKAR_ELITE, Formation.UNITS_PER_COLUMN);
        Summon(Unit.Type.ARCHER_ELITE, Formation.UNITS_PER_COLUMN);
    }
}

/// <summary>Summons the golden spearman.</summary>
public sealed class SummonGoldenTaskar : SummoningSpell
{
    protected override void TakeEffect()
    {
        Announce("GoldenTaskar");
        Summon(Unit.Type.TASKAR_GOLD);
    }
}

/// <summary>Summons the ancient giant.</summary>
public sealed class SummonGiant : SummoningSpell
{
    protected override void TakeEffect() => Summon(Unit.Type.GIANT_LEADER);
}

/// <summary>Summons the greatest of the giants.</summary>
public sealed class SummonMorvath : SummoningSpell
{
    protected override void TakeEffect() => Summon(Unit.Type.MORVATH_LEADER);
}

/// <summary>Summons the undead titan.</summary>
public sealed class SummonZombieTank : SummoningSpell
{
    protected override void TakeEffect() => Summon(Unit.Type.ZOMBIE_TANK_SUMMON);
}

/// <summary>Summons the rider that raises the dead.</summary>
public sealed class SummonZombieRider : SummoningSpell
{
    protected override void TakeEffect() => Summon(Unit.Type.ZOMBIE_RIDER);
}

/// <summary>Summons a healer.</summary>
public sealed class SpawnSolvane : SummoningSpell
{
    protected override void TakeEffect() => Summon(Unit.Type.SOLVANE);
}
