/*
 * Gives each kind of unit a fixed number, by which Unit chooses prices, formation places and
 * buying order.
 */
namespace Harnvale;

public partial class Unit
{
    /// <summary>The kinds of unit. Saved records hold these numbers.</summary>
    public enum Type
    {
        /// <summary>
        /// A Unit whose type is not set counts as a MINION, since 0 is the default. Add a new kind
        /// with an unused number and leave the rest: if ARCHER and TASKAR were swapped, a stored 2
        /// would load as a TASKAR.
        /// </summary>
        MINION = 0,
        KELVORN = 1,
        ARCHER = 2,
        TASKAR = 3,
        WYZZOR = 4,
        GIANT = 5,
        MINER = 6,
        STATUE = 7,
        KELVORN_GENERAL = 8,
        GIANT_BOSS = 9,
        GIANT_LEADER = 10,
        TASKAR_GOLD = 11,
        TASKAR_ELITE = 12,
        ARCHER_ELITE = 13,
        BARRICADE = 14,
        ZOMBIE = 15,
        ZOMBIE_RISER = 16,
        ZOMBIE_TANK = 17,
        ZOMBIE_THROWER = 18,
        ZOMBIE_RUNNER = 19,
        ZOMBIE_RISER_CRAWLER = 20,
        ZOMBIE_VUSK = 21,
        SOLVANE = 22,
        ZOMBIE_LEADER = 23,
        ZOMBIE_TANK_LEADER = 24,
        TASKAR_BROVAAL = 25,
        KELVORN_ENDLESS_GRULKS = 26,
        MORVATH_LEADER = 27,
        ZOMBIE_TANK_SUMMON = 28,
        ZOMBIE_RIDER = 29,
        ZEUS = 30,
        BOSS_SKARN = 31,
        BOSS_VESHKAR = 32,
        JUNIOR_SKARN = 33,
        ARUKAI = 34,
        KELVORN_MINE = 35,
        TASKAR_MINE = 36,
        ARCHER_MINE = 37,
        AKAGAMA = 38,
        DIVINE_LANCER = 39,
    }
}
