namespace Harnvale;

/// <summary>Every kind of reward. The values are stored; 4 to 16 are the first battle items in their order.</summary>
public enum Currency
{
    GEM,
    GOLD,
    SPIN,
    KEY,
    MINER_GOLD_RUSH,
    KELVORN_RAGE,
    QUELLAN_RAIN,
    TASKAR_MADNESS,
    SPAWN_SOLVANE,
    STATUE_TURRET,
    GOLDEN_TASKAR,
    THE_ELITE,
    THE_ANCIENT_GIANT,
    BASIC_LOOT_BOX,
    MORVATH_GIANT,
    ZOMBIE_TANK_SUMMON,
    ZOMBIE_RIDER,
    CHEST,
    MEAT,
    SOUL_STONE,
    GEAR,
    SKILL_POINT,
    CARD,
}
