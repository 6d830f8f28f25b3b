/*
 * OnFrame calls UpdateSpawnGroups until a side has won, and it releases each group once
 * spawnGroupTimer passes the group's time. Those groups go straight to Team.BuildUnits, while
 * SpawnUnit and RiserSpawn make single units and may strengthen them by currentDay. The hasSpawned
 * flag is what stops a group from arriving again.
 */
namespace Harnvale;

// Units that arrive without being bought.
public partial class Level
{
    private const int LastUnscaledDay = 4;

    /// <summary>Comes to the computer's aid once, when its statue is badly hurt. Its time is not used.</summary>
    public SpawnGroup desperationSpawnGroup = new();

    public float castleHealthPercentageToSpawnDesperationSpawnGroup = 0.3f;
    public float spawnGroupTimer;
    public bool pauseSpawnGroups;

    // In the endless modes, spawned units grow this many times stronger every so many days.
    public float scalingFactor = 1.5f;
    public int scalingPeriod = 4;
    public int currentDay;

    public virtual void UpdateSpawnGroups()
    {
        var game = Battle;
        SpawnDueGroups(enemyTeam, game.enemyTeam);
        SpawnDueGroups(friendlyTeam, game.friendlyTeam);
        var statue = game.enemyStatue;
        // At 0.3, a statue with a maximum of 5000 calls for help below 1500. The existence check
        // matters in DEFENCE levels, where LoadAi destroys the enemy statue.
        var isDesperate = statue.Exists() && statue.health < castleHealthPercentageToSpawnDesperationSpawnGroup * statue.maxHealth;
        // An empty group is skipped, so levels without one don't show the reinforcements tip.
        if (isDesperate && desperationSpawnGroup is { hasSpawned: false, units.Length: > 0 })
        {
            if (!CampaignData.IsInTournamentMode())
                ShowReinforcementsTip();
            Spawn(desperationSpawnGroup, game.enemyTeam);
        }
        OnUpdateSpawnGroups();
    }

    public virtual void OnUpdateSpawnGroups() { }

    public Unit? SpawnUnit(Unit.Type type) => ScaleByDay(Battle.enemyTeam.BuildUnit(type));

    public Unit? SpawnUnit(Unit.Type type, Team team, int level)
    {
        var unit = team.BuildUnit(type, cfLevel: level);
        // In the modes where units have levels, the level passed in sets the strength and the day
        // adds nothing.
        return BattleConfig.IsBattleGameType() ? unit : ScaleByDay(unit);
    }

    /// <summary>Lets an undead rise from the ground: the player's near <paramref name="posX"/>, the enemy's about its own front.</summary>
    public Unit? RiserSpawn(Team team, float posX, bool insideFriendlyArmy, int level)
    {
        if (SpawnUnit(Unit.Type.ZOMBIE_RISER, team, level) is not { } riser)
            return null;
        var player = Battle.friendlyTeam;
        var front = insideFriendlyArmy ? player.averageMilitaryPositionX - 6 : team.mostForwardUnit?.X ?? team.averageMilitaryPositionX;
        // Only the player's riser uses posX. The enemy's is offset from its front, and the maximum
        // keeps it from rising behind the player's wall.
        var x = team == player ? posX + 5 * Dice.InsideCircle.X : MathF.Max(front + 12 * Dice.Value, player.wall.X);
        var y = Game.DepthAt(Dice.Value);
        riser.Node.XY = new Vector2(x, y);
        riser.FaceDirection(-1);
        AssetCache.GetEffect("DirtRise")?.Position = new Vector3(x, y + 0.1f, y - 0.1f);
        SoundManager.PlayRandomSound("GrulksRiseDirt", Node.Position, 1, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        (riser as Zombie)?.KnockBackAroundRise();
        return riser;
    }

    private static void Spawn(SpawnGroup group, Team team)
    {
        team.BuildUnits(group.units);
        group.hasSpawned = true;
    }

    private void SpawnDueGroups(TeamVariables side, Team team)
    {
        foreach (var group in side.spawnGroups)
        {
            // The timer stands still while pauseSpawnGroups is set, which delays every group that
            // is still waiting.
            if (!group.hasSpawned && group.time < spawnGroupTimer)
                Spawn(group, team);
        }
    }

    private Unit? ScaleByDay(Unit? unit)
    {
        // Whole periods after day 4 count, by integer division: with a period of 4, day 7 gives 0
        // steps and day 12 gives 2, so a factor of 1.5 yields 2.25. A period of 0 turns scaling
        // off and avoids dividing by zero.
        var steps = currentDay > LastUnscaledDay && scalingPeriod != 0 ? (currentDay - LastUnscaledDay) / scalingPeriod : 0;
        var strength = MathF.Pow(scalingFactor, steps);
        unit?.SetMultipliers(strength, strength);
        return unit;
    }
}
