using static Harnvale.Unit.Type;

namespace Harnvale;

// When the night's wave arrives.
public abstract partial class EndlessNight
{
    private const int LargestGroup = 6;
    private const float GroupSpread = 2;
    private const float ChanceToRiseAmongDefenders = 0.35f;

    public WaveUnit[] waveUnits = [];
    public int numUnitsToSpawn;
    public int numUnitsSpawned;

    /// <summary>The share of the spawning time after which a group comes, by the kind that leads it.</summary>
    private static float ArrivalOf(Unit.Type leader) => leader switch
    {
        ZOMBIE_RISER => Dice.Range(0, 0.75f),
        ZOMBIE_RUNNER => Dice.Range(0.25f, 1),
        ZOMBIE_LEADER or ZOMBIE_TANK_LEADER => Dice.Range(0, 0.25f),
        _ => Dice.Value,
    };

    private void SpawnWave(float timeToSpawnOver, float delay)
    {
        Log.Info("Spawn wave");
        var wave = new EndlessWaves(store, waveUnits).PickWaveToSpawn(currentDay);
        for (var next = 0; next < wave.Count;)
        {
            // One that starts no group stays in its grave, so no two nights of one rating are alike.
            if (Dice.Value >= 0.5f)
            {
                next++;
                continue;
            }
            var size = Math.Min(wave.Count - next, Dice.Range(1, LargestGroup + 1));
            Log.Info("Spawn a group wave of size: " + size);
            var start = ArrivalOf(wave[next]) * timeToSpawnOver + delay;
            foreach (var type in wave.GetRange(next, size))
                BuildUnitDelayed(type, start + GroupSpread * Dice.Value);
            next += size;
        }
    }

    private void BuildUnitDelayed(Unit.Type type, float delay)
    {
        numUnitsToSpawn++;
        CallLater(delay, () =>
        {
            numUnitsSpawned++;
            BuildUnit(type);
        });
    }

    private Unit? BuildUnit(Unit.Type type) => type == ZOMBIE_RISER ? DelayedRiserSpawn() : SpawnUnit(type);

    private Unit? DelayedRiserSpawn() => RiserSpawn(Battle.enemyTeam, 0, Dice.Value < ChanceToRiseAmongDefenders, -1);

    /// <summary>A kind of undead and the rating points that one of them costs.</summary>
    public sealed record WaveUnit(Unit.Type unitType, int value);
}
