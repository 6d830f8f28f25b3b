/*
 * Init fills static tables with a template for each unit kind, effect name and spell item, and
 * with ready pools for units and effects. GetUnit and GetEffect both go through Take, which draws
 * on a pool and makes a missing one from its template. GetUnitPrefab, GetEffectPrefab and
 * GetSpellPrefab only look into the tables, so they return null until Init has run. The tables
 * belong to the class rather than to an instance, yet it is an instance's OnDisable that empties
 * them and lets Init run again.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>
/// The templates and pools of units and effects. A scene that fills it holds one, which empties it when the scene is left.
/// </summary>
public sealed class AssetCache : Behaviour
{
    public const int LOW_MEMORY_THRESHOLD_MB = 2048;

    public static bool didInit;

    private static readonly Dictionary<Unit.Type, Template> unitPrefabs = [];
    private static readonly Dictionary<Unit.Type, ObjectPool> units = [];
    private static readonly Dictionary<string, Template> effectPrefabs = [];
    private static readonly Dictionary<string, ObjectPool> effects = [];
    private static readonly Dictionary<ShopData.Item, Template> spells = [];

    /// <param name="lightInitForShop">Loads the units alone, and few of each.</param>
    public static void Init(bool lightInitForShop)
    {
        // A second call does nothing, even with the other argument: after a light start the
        // effects and spells stay empty until OnDisable has reset the cache.
        if (didInit)
            return;
        Log.Info("Init the asset cache");
        var isLowMem = App.MemoryMegabytes <= LOW_MEMORY_THRESHOLD_MB;
        var commonSize = lightInitForShop ? 1 : isLowMem ? 2 : 10;
        foreach (var template in Templates.In("Units"))
        {
            var unit = template.Prototype.GetBelow<Unit>()!;
            // Rarity is judged by the unit's type, but the tables are keyed by its prefabType,
            // which is therefore the key that GetUnit expects.
            var isRare = IsDeprecatedUnit(unit.type);
            unitPrefabs[unit.prefabType] = template;
            // With little memory a rare kind gets only its template here; Take makes its pool when
            // the first one is asked for.
            if (!isRare || !isLowMem)
                units[unit.prefabType] = new ObjectPool(template, isRare ? 4 : commonSize);
        }
        if (!lightInitForShop)
            LoadEffectsAndSpells(isLowMem);
        didInit = true;
        var total = units.Values.Concat(effects.Values).Sum(pool => pool.Count);
        Log.Info($"[AssetCache] Init complete. Units pools: {units.Count}, Effects pools: {effects.Count}, Total pooled objects: {total}");
    }

    /// <summary>A live instance, or null for a kind without a template.</summary>
    public static Node? GetUnit(Unit.Type type) => Take(units, unitPrefabs, type, "GetUnit", "unit");

    /// <summary>A live instance, or null for a name without a template.</summary>
    public static Node? GetEffect(string name) => Take(effects, effectPrefabs, name, "GetEffect", "effect");

    public static Template? GetUnitPrefab(Unit.Type type) => unitPrefabs.GetValueOrDefault(type);

    /// <summary>Needs no <see cref="Init"/>.</summary>
    public static Template? GetUnitPrefabForArmory(string name) => Templates.Find("Units/" + name);

    public static Template? GetEffectPrefab(string name) => effectPrefabs.GetValueOrDefault(name);

    /// <summary>Every effect that a battle may show, in no order.</summary>
    public static IEnumerable<Template> EffectPrefabs => effectPrefabs.Values;

    public static Template? GetSpellPrefab(ShopData.Item item) => spells.GetValueOrDefault(item);

    /// <summary>An attachment is named after its picture, so this needs no table.</summary>
    public static Picture? GetWeaponAndArmorSprite(string name) => Art.Find(name);

    /// <summary>The kinds that a battle seldom needs many of.</summary>
    public static bool IsDeprecatedUnit(Unit.Type type) =>
        type is not (MINION or KELVORN or ARCHER or TASKAR or WYZZOR or GIANT or MINER or ZEUS or (>= ZOMBIE and <= ZOMBIE_VUSK));

    /// <summary>
    /// The number of instances to build in advance. Zero means no pool until the first request. The
    /// guard covers only the first case, so in kingdomTd mode "TrainGoldDropItem" falls through to
    /// the last one and gets 4 or 10.
    /// </summary>
    public static int GetInitialSizeByName(string name, bool isLowMem) => name switch
    {
        "TrainGoldDropItem" when !SceneUtils.isKingdomTdMode => 0,
        "ItemRewardEffect" or "UnitSelect" or "UnitSelectLarge" or "StatueDeath" or "Hero_Hit_01" or "Hero_Skill_01" or "Hero_Skill_02"
            or "Hero_Skill_03" or "LazerBeam" => isLowMem ? 1 : 2,
        "Lightning" or "VolleyArrow" or "ArrowFlame" or "SnowFlake" or "ConversionChannel" or "Spear" or "BulletYellow" or "Hero_Hit_03"
            => isLowMem ? 2 : 4,
        _ => isLowMem ? 4 : 10,
    };

    protected override void OnDisable()
    {
        // The pools must be destroyed before the tables are cleared, since the tables are what
        // leads to them.
        foreach (var pool in units.Values.Concat(effects.Values))
            pool.DestroyAll();
        unitPrefabs.Clear();
        units.Clear();
        effectPrefabs.Clear();
        effects.Clear();
        spells.Clear();
        // Without this the next Init would return at once and leave the tables empty.
        didInit = false;
        Log.Info("[AssetCache] Destroyed all pooled objects and unloaded unused assets.");
    }

    private static void LoadEffectsAndSpells(bool isLowMem)
    {
        foreach (var template in Templates.In("Effects"))
        {
            effectPrefabs[template.Name] = template;
            // An effect of size 0 is still in effectPrefabs, so GetEffect can find it and start a
            // pool.
            if (GetInitialSizeByName(template.Name, isLowMem) is > 0 and var size)
                effects[template.Name] = new ObjectPool(template, size);
        }
        // If two templates share an item the first is kept, whereas a repeated unit kind or effect
        // name above replaces the earlier template.
        foreach (var template in Templates.In("Spells"))
            spells.TryAdd(template.Prototype.GetBelow<Spell>()!.item, template);
    }

    private static Node? Take<TKey>(
        Dictionary<TKey, ObjectPool> pools, Dictionary<TKey, Template> prefabs, TKey key, string call, string noun)
        where TKey : notnull
    {
        // The pool is tried first, so the template is looked up only for a key without one. A rare
        // unit on a machine with 2048 MB takes the long way once, which leaves a pool of one, and
        // later requests are served from that pool, which grows when none is free.
        if (pools.TryGetValue(key, out var pool))
            return pool.Get();
        if (!prefabs.TryGetValue(key, out var template))
        {
            Log.Error($"[AssetCache] {call} failed: no prefab for {key}");
            return null;
        }
        Log.Info($"[AssetCache] Lazy-created pool for {noun}: {key}");
        return (pools[key] = new ObjectPool(template, 1)).Get();
    }
}
