/*
 * Keeps the number of keys in Prefs; SubKey does not look at the balance, so test IsHasKey before
 * calling it.
 */
namespace Harnvale;

/// <summary>The keys that open hidden boxes.</summary>
public static partial class HiddenBoxConfig
{
    public const string HIDDEN_BOX_KEY = "HIDDEN_BOX_KEY";

    public static int Key
    {
        get => Prefs.GetInt(HIDDEN_BOX_KEY);
        set => Prefs.SetInt(HIDDEN_BOX_KEY, value);
    }

    public static bool IsHasKey => Key > 0;

    public static void SubKey(int amount) => Key -= amount;

    /// <summary>
    /// The count is changed locally, so the callback runs with true before this method returns.
    /// </summary>
    public static void AddKey(int amount, Action<bool>? onCompleted = null)
    {
        Key += amount;
        onCompleted?.Invoke(true);
    }
}
