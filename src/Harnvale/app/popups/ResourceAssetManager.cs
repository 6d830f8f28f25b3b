/*
 * Finds templates and pictures by key and keeps each answer, misses included, in a static cache
 * that Load fills and the Release methods empty. CreatePrefab builds on Load to place a new copy
 * of a template under a parent. Creating the manager clears the cache and collects the currency
 * icons.
 */
namespace Harnvale;

/// <summary>Loads templates and pictures from below "Data" and remembers the answers. It also knows each currency's icon.</summary>
public sealed class ResourceAssetManager : Singleton<ResourceAssetManager>
{
    private const string _assetsPath = "Data";

    private static readonly Dictionary<string, object?> allAssets = [];

    private readonly CurrencyIconDictionary spCurrency = [];

    /// <summary>
    /// "popup" and "TestPopupV2" give "Data/popup/TestPopupV2", the form under which popups
    /// register their templates.
    /// </summary>
    public static string KeyOf(string assetPath, string assetName) => $"{_assetsPath}/{assetPath}/{assetName}";

    /// <summary>A key that has once found nothing keeps finding nothing until it is released.</summary>
    public static T? Load<T>(string assetPath, string assetName) where T : class
    {
        var key = KeyOf(assetPath, assetName);
        if (!allAssets.TryGetValue(key, out var asset))
            allAssets[key] = asset = (object?)Templates.Find(key) ?? Art.Find(key);
        // Templates win over pictures with the same key, and an asset of another type than T comes
        // back as null.
        return asset as T;
    }

    /// <summary>
    /// Returns the cached asset itself, not a new copy.
    /// </summary>
    public static T? Create<T>(string assetPath, string assetName) where T : class => Load<T>(assetPath, assetName);

    public static T? CreatePrefab<T>(string assetPath, string assetName, Node? parent) where T : class =>
        Load<Template>(assetPath, assetName)?.Instantiate(parent).Get<T>();

    public static void Release(string assetPath, string assetName) => ReleaseKey(KeyOf(assetPath, assetName));

    public static void ReleaseKey(string key) => allAssets.Remove(key);

    public static void ReleasePrefab(string name)
    {
        // The slash keeps "Popup" from matching "TestPopup". The keys are copied first because the
        // loop removes entries.
        foreach (var key in allAssets.Keys.Where(key => key.EndsWith("/" + name, StringComparison.Ordinal)).ToArray())
            ReleaseKey(key);
    }

    public Picture? GetSpCurrency(Currency currency) => spCurrency.GetValueOrDefault(currency);

    protected override void OnCreate()
    {
        base.OnCreate();
        allAssets.Clear();
        foreach (var currency in Enum.GetValues<Currency>())
            spCurrency[currency] = Art.Find($"icons/currency/{currency}") ?? Art.Get($"icons/items/{currency}");
    }
}

/// <summary>The icon of each currency.</summary>
public sealed class CurrencyIconDictionary : Dictionary<Currency, Picture>;
