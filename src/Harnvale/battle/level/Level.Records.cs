namespace Harnvale;

// What a row of content/levels is made of.
public partial class Level
{
    /// <summary>Only in STANDARD does the computer mine and buy; in the others its army comes from spawn groups.</summary>
    public enum LEVEL_TYPE { STANDARD, DEFENCE, ATTACK, ARENA, LAST_MAN_STANDING, BATTLE, SHADOW_TOWER }

    public enum GOLD_DISTRIBUTION_TYPE { STANDARD, NONE, GOLD_RUSH, LIMITED }

    /// <summary>One side's set-up.</summary>
    public sealed class TeamVariables
    {
        /// <summary>The path of a template.</summary>
        public string statue = "Units/STATUE";

        public int statueHealth = 5000;
        public int startingGold = Game.STARTING_GOLD;

        /// <summary>The military population at which the computer marches.</summary>
        public int aiAttackMilitaryPopulationTarget;

        /// <summary>What the side may buy.</summary>
        public Unit.Type[] unitTypes = [];

        public Unit.Type[] startingUnits = [];
        public UnitOverrides[] customUnits = [];
        public AiBuildTarget[] buildTargets = [];
        public SpawnGroup[] spawnGroups = [];

        /// <summary>The short way to write <see cref="startingUnits"/>: "2 MINER, KELVORN".</summary>
        public Army Start { get => new(startingUnits); set => startingUnits = value.Units; }

        /// <summary>The short way to write <see cref="unitTypes"/> and <see cref="buildTargets"/> together: "4 MINER, 3 ARCHER".</summary>
        public Army Keeps
        {
            get => new([.. buildTargets.SelectMany(target => Enumerable.Repeat(target.unitType, target.numberOfUnit))]);
            set
            {
                buildTargets = [.. value.Units.CountBy(type => type).Select(kind => new AiBuildTarget(kind.Key, kind.Value))];
                unitTypes = [.. value.Units.Distinct()];
            }
        }
    }

    /// <summary>How many of a kind the computer aims to keep.</summary>
    public sealed class AiBuildTarget(Unit.Type unitType = default, int numberOfUnit = 0)
    {
        public Unit.Type unitType = unitType;
        public int numberOfUnit = numberOfUnit;
    }

    /// <summary>Gear and strength for all the computer's units of one kind. An empty name leaves a slot as it is.</summary>
    public sealed class UnitOverrides
    {
        public Unit.Type unit;
        public string slot_cloak = "";
        public string slot_helm = "";
        public string slot_weapon = "";
        public string slot_quiver = "";
        public string slot_bag = "";
        public string slot_arrow = "";
        public float damageMultiplier = 1;
        public float healthMultiplier = 1;
        public float minerBagSizeMultiplier = 1;
        public float minerMiningRateMultiplier = 1;
    }

    /// <summary>Units that arrive free at a given time. Content may write it as "45: 3 KELVORN, 2 ARCHER".</summary>
    public sealed class SpawnGroup
    {
        public bool hasSpawned;
        public float time;
        public Unit.Type[] units = [];

        public static SpawnGroup Parse(string text) => text.Split(':') switch
        {
            [var time, var army] => new SpawnGroup { time = float.Parse(time), units = Army.Parse(army).Units },
            _ => new SpawnGroup { units = Army.Parse(text).Units },
        };
    }
}
