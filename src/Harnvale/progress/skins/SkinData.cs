/*
 * Joins the skin catalogue from content with the stored record of what each unit type wears and
 * owns. Load fills the catalogue and then the two player tables, and GetSkins calls it, so a
 * lookup that starts there loads on first use, while a direct read of a table does not. SetSkin
 * and Purchase change the tables and save at once; Purchase also takes the gems from ShopData. The
 * catalogue is keyed by SkinableUnit and the player tables by Unit.Type, and the switch in
 * GetSkins leads from one to the other.
 */
namespace Harnvale;

/// <summary>The catalogue of skins, and which of them the player owns and wears.</summary>
public static class SkinData
{
    /// <summary>Stands for wearing no skin.</summary>
    public static readonly Skin none = new() { name = "Default" };

    /// <summary>
    /// GetSkins hands out these very lists, so a caller that sorts one reorders the catalogue
    /// itself, as the skin shop does by cost.
    /// </summary>
    public static readonly Dictionary<Skin.SkinableUnit, List<Skin>> skinsForUnit = [];
    public static readonly OrderedDictionary<Unit.Type, string> currentSkinForEachUnit = [];
    public static readonly OrderedDictionary<Unit.Type, List<string>> purchasedSkins = [];

    private const string Key = "skinData";

    private static bool isLoaded;

    public static Skin None() => none;

    public static void Load()
    {
        if (isLoaded)
            return;
        // Set before the catalogue is read, so the lists are filled at most once and no skin is
        // added twice.
        isLoaded = true;
        foreach (var (name, skin) in Content.Table<Skin>("skins"))
        {
            // The table's key becomes the skin's name, which is what the player tables store and
            // GetSkinFromName looks for.
            skin.name = name;
            skinsForUnit.TryAdd(skin.unit, []);
            skinsForUnit[skin.unit].Add(skin);
        }
        var record = Prefs.GetJson<SkinSaveData>(Key);
        Take(record?.currentSkins, currentSkinForEachUnit);
        Take(record?.purchasedSkins, purchasedSkins);
        if (!Prefs.Has(Key))
            Save();
    }

    public static void Save()
    {
        Prefs.SetJson(Key, new SkinSaveData { currentSkins = ByName(currentSkinForEachUnit), purchasedSkins = ByName(purchasedSkins) });
        Prefs.Save();
    }

    public static List<Skin>? GetSkins(Skin.SkinableUnit kind)
    {
        Load();
        return skinsForUnit.GetValueOrDefault(kind);
    }

    public static List<Skin>? GetSkins(Unit.Type type) => type switch
    {
        Unit.Type.MINER => GetSkins(Skin.SkinableUnit.MINER),
        Unit.Type.KELVORN => GetSkins(Skin.SkinableUnit.KELVORN),
        Unit.Type.ARCHER => GetSkins(Skin.SkinableUnit.ARCHER),
        Unit.Type.TASKAR => GetSkins(Skin.SkinableUnit.TASKAR),
        Unit.Type.GIANT => GetSkins(Skin.SkinableUnit.GIANT),
        Unit.Type.WYZZOR => GetSkins(Skin.SkinableUnit.WYZZOR),
        _ => null,
    };

    /// <summary>
    /// Gives none instead of null for a null list, an empty list or an unknown name, so callers can
    /// read a field of the result without a check.
    /// </summary>
    public static Skin GetSkinFromName(List<Skin>? skins, string name)
    {
        for (var i = 0; i < skins?.Count; i++)
        {
            if (skins[i].name == name)
                return skins[i];
        }
        return none;
    }

    public static bool IsPurchased(Skin? skin) => skin != null && IsPurchased(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name);

    /// <summary>
    /// A skin of cost 0 is owned without any entry; one of cost 40 needs its name in the list kept
    /// for its type.
    /// </summary>
    public static bool IsPurchased(Unit.Type type, string name) =>
        GetSkinFromName(GetSkins(type), name).cost == 0 || (purchasedSkins.TryGetValue(type, out var owned) && owned.Contains(name));

    /// <summary>A kind that wears nothing yet puts on its first free skin.</summary>
    public static Skin GetCurrentSkin(Unit.Type type)
    {
        // Must come before the table is read, because it triggers Load. The other way round, a
        // first call would miss the stored name and save the free skin over it.
        var skins = GetSkins(type);
        if (currentSkinForEachUnit.TryGetValue(type, out var name))
            return GetSkinFromName(skins, name);
        // Reached only when the type has no stored name. With costs 0, 30 and 60 the first is put
        // on and saved, so the next call finds it in the table; with no free skin nothing is
        // stored.
        if (skins?.Find(skin => skin.cost == 0) is not { } free)
            return none;
        SetSkin(type, free.name);
        return free;
    }

    public static bool SetSkin(Unit.Type type, string name)
    {
        if (!IsPurchased(type, name))
            return false;
        currentSkinForEachUnit[type] = name;
        Log.Info($"Set skin for: {type} as {name}");
        Save();
        return true;
    }

    public static bool Purchase(Skin skin, bool isFree) => Purchase(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name, isFree);

    /// <summary>Buying does not put the skin on.</summary>
    public static bool Purchase(Unit.Type type, string name, bool isFree)
    {
        if (IsPurchased(type, name))
            return true;
        var price = isFree ? 0 : GetSkinFromName(GetSkins(type), name).cost;
        ShopData.Load();
        // Refusals come before the first change, so a failed purchase leaves gems and tables as
        // they were. With 50 gems a price of 50 passes and leaves 0, while 60 is refused.
        if (ShopData.gems < price)
            return false;
        if (!isFree)
            ShopData.gemsToDisplay = ShopData.gems -= price;
        purchasedSkins.TryAdd(type, []);
        purchasedSkins[type].Add(name);
        ShopData.Save();
        Save();
        return true;
    }

    /// <summary>
    /// What a skin shows in a slot at an upgrade level: "" when it leaves the slot alone, null for an unknown kind or slot.
    /// </summary>
    public static string? GetAttachment(Skin.SkinableUnit kind, string skinName, string slotName, int level)
    {
        // The level is clamped to the slot's list: with three names, level 5 gives the third and
        // level -1 the first. The empty list has to be matched before that, since Math.Clamp
        // throws when the upper bound is -1.
        if (GetSkins(kind) is not { } skins)
            return null;
        // Every unit that joins a battle asks this, so it looks the slot up without building the skin's whole list.
        return GetSkinFromName(skins, skinName).AttachmentsFor(slotName) switch
        {
            null => null,
            [] => "",
            var names => names[Math.Clamp(level, 0, names.Length - 1)],
        };
    }

    /// <summary>
    /// Skips null values and names that Unit.Type does not define, on which Enum.Parse would throw.
    /// A missing table adds nothing. What is skipped here is gone from the record after the next
    /// Save.
    /// </summary>
    private static void Take<T>(OrderedDictionary<string, T>? stored, OrderedDictionary<Unit.Type, T> into)
    {
        foreach (var (name, value) in stored ?? [])
        {
            if (value != null && Enum.IsDefined(typeof(Unit.Type), name))
                into[Enum.Parse<Unit.Type>(name)] = value;
        }
    }

    /// <summary>
    /// Storing names lets Unit.Type be reordered without changing old records, but renaming a
    /// member makes Take drop its entries.
    /// </summary>
    private static OrderedDictionary<string, T> ByName<T>(OrderedDictionary<Unit.Type, T> map) =>
        new(map.Select(entry => KeyValuePair.Create(entry.Key.ToString(), entry.Value)));
}

/// <summary>What is stored of the skins, by the name of the kind.</summary>
public sealed class SkinSaveData
{
    public OrderedDictionary<string, string>? currentSkins;
    public OrderedDictionary<string, List<string>>? purchasedSkins;
}
