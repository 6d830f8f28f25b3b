namespace Harnvale;

/// <summary>
/// The base of everything that fights or can be hit. Units are pooled and have no engine steps of their own: their
/// <see cref="Team"/> drives them. This file holds the numbers that a row of content sets.
/// </summary>
public partial class Unit : Behaviour
{
    public const string SLOT_ARROW = "Arrow1";
    public const string SLOT_QUIVER = "Quiver1";
    public const string SLOT_BAG = "bag";
    public const string SLOT_WEAPON = "weapon";
    public const string SLOT_HELMET = "helm";
    public const string SLOT_CLOAK = "skin";
    public const float LEAF_BUILD_COST_DESCREASE = 0.9f;

    /// <summary>The order of the kinds within a formation; a kind that is not listed goes before all others.</summary>
    public static readonly Type[] formationOrder =
    [
        Type.TASKAR_MINE, Type.ARUKAI, Type.KELVORN_GENERAL, Type.GIANT, Type.MINION, Type.TASKAR_BROVAAL, Type.TASKAR, Type.KELVORN,
        Type.KELVORN_ENDLESS_GRULKS, Type.BOSS_SKARN, Type.JUNIOR_SKARN, Type.ZEUS, Type.ARCHER_MINE, Type.ARCHER, Type.BOSS_VESHKAR,
        Type.WYZZOR, Type.SOLVANE, Type.MINER, Type.STATUE, Type.DIVINE_LANCER, Type.GIANT_BOSS, Type.GIANT_LEADER, Type.MORVATH_LEADER,
        Type.TASKAR_GOLD, Type.AKAGAMA, Type.ZOMBIE, Type.ZOMBIE_RISER, Type.ZOMBIE_TANK, Type.ZOMBIE_THROWER, Type.ZOMBIE_RUNNER,
        Type.ZOMBIE_RISER_CRAWLER, Type.ZOMBIE_VUSK, Type.ZOMBIE_LEADER, Type.ZOMBIE_TANK_LEADER, Type.ZOMBIE_TANK_SUMMON,
    ];

    /// <summary>What the computer saves for first.</summary>
    public static readonly Type[] buyOrder = [Type.GIANT, Type.WYZZOR, Type.TASKAR, Type.KELVORN, Type.ZEUS, Type.ARCHER, Type.MINER];

    public Type type;

    /// <summary>The kind under which the template is pooled and its skins are kept.</summary>
    public Type prefabType;

    public Formation.Group formationGroup;
    public bool isZombie;

    public int cost;
    public int buildTime;
    public int population = 1;

    /// <summary>False for a unit put on the field outside its side's population: its fall frees no places.</summary>
    public bool takesPlaces = true;

    public float maxHealth = 100;
    public float attackDamage = 50;
    public float headShotBonusDamage = 30;
    public float userControlledDamageMultiplier = 2;
    public float attackPushPower = 5000;
    public float attackRange = 1.5f;
    public float attackRangeSecondLine = 1.5f;
    public float attackRangeMultiplier = 1;
    public float critChance;
    public float critDamage = 1;

    /// <summary>The most force that a run command may use. Top speed is this over mass times drag.</summary>
    public float runPower = 50;

    /// <summary>Playback speed of the run clips.</summary>
    public float runModifier = 1.7f;

    public float stoppingDrag;
    public float runningDrag;
    public float blockingDrag;
    public float staticDrag = 10;

    public float garrisonHealRatePerSecond = 4;
    public float garrisonTimePeriod = 2;
    public float poisonTimePeriod = 2;

    /// <summary>A tournament opponent keeps this unit at the front until its health falls to this fraction.</summary>
    public float healthPercentageToSkirmishUntil = 0.8f;

    public float healthBarHeadOffset = 0.08f;
    public float healthBarShowTimeAfterChange = 5;

    public string skin = "";
    public string enemySkin = "";
    public string slot_helm = "";
    public string slot_weapon = "";
    public string slot_arrow1 = "";
    public string slot_bag = "";
    public string slot_quiver = "";

    public string spawnSound = "Spawn";
    public string deathSound = "Death";
    public string headShotDeathSound = "";
    public string painSound = "Pain";
    public string impactSound = "ImpactGeneric";
    public string strikeSound = "StrikeGeneric";
    public string blockSound = "BlockGeneric";

    public enum DAMAGE_TYPE { NORMAL, FIRE, CRIT, POISON }

    public static Node? CreateUnit(Type unitType) => AssetCache.GetUnit(unitType);

    /// <summary>The template's own unit, for reading a kind's numbers before one is built. Do not change it.</summary>
    public static Unit? GetUnitData(Type unitType) => AssetCache.GetUnitPrefab(unitType)?.Prototype.GetBelow<Unit>();

    public bool IsMilitaryUnit() => type is not (Type.MINER or Type.STATUE);

    public float GetAttackDamage() => attackDamage;

    public int GetCost(bool isOwnedByUser)
    {
        const float giantAvatarDiscount = 0.75f;
        float price = cost;
        if (isOwnedByUser && GetCurrentSkin().hasBuildCostDecrease)
            price *= LEAF_BUILD_COST_DESCREASE;
        if (isOwnedByUser && type == Type.GIANT && HasAvatar(TournamentData.AvatarType.GIANT))
            price *= giantAvatarDiscount;
        return Maths.Round(price);
    }

    /// <summary>Whether this is a tournament which the player entered with that avatar.</summary>
    public static bool HasAvatar(TournamentData.AvatarType avatar) =>
        CampaignData.IsInTournamentMode() && TournamentData.GetAvatarType() == avatar;
}
