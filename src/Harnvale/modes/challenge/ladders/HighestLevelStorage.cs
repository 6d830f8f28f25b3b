/*
 * Stores one level number and one JSON payload under two preference keys, and gives the payload
 * back through LoadOrGenerate only when that same level is asked for. Otherwise the generator
 * runs, and its result is saved only if the level beats the stored one. A null payload or an empty
 * collection counts as nothing, both when saving and when loading.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Harnvale;

/// <summary>Keeps the highest level that a mode has generated, so that playing it again gives the same waves.</summary>
/// <typeparam name="T">A list of waves, or one level record.</typeparam>
public sealed class HighestLevelStorage<T>(string levelKey, string jsonKey, string tag = "") where T : class
{
    private static bool HoldsList => typeof(T).IsAssignableTo(typeof(ICollection));

    public int GetHighestSavedLevel() => Prefs.GetInt(levelKey);

    public bool SaveIfHighest(int level, T? payload)
    {
        if (!IsUsable(payload) || level <= GetHighestSavedLevel())
            return false;
        SaveCurrent(level, payload);
        return true;
    }

    /// <summary>
    /// Writes without comparing levels, so it can also replace a higher level with a lower one.
    /// </summary>
    public void SaveCurrent(int level, T? payload)
    {
        if (!IsUsable(payload))
            return;
        Prefs.SetInt(levelKey, level);
        Prefs.SetJson(jsonKey, payload);
        Prefs.Save();
    }

    /// <summary>
    /// The level is filled in even when the result is false, so it alone does not prove that a
    /// payload was read.
    /// </summary>
    public bool TryLoadHighest(out int level, [NotNullWhen(true)] out T? payload)
    {
        level = GetHighestSavedLevel();
        payload = null;
        var text = Prefs.GetString(jsonKey);
        if (level <= 0 || text == "")
            return false;
        try
        {
            payload = Json.Parse(text) == null ? null : Json.Read<T>(text);
        }
        catch (JsonException problem)
        {
            if (HoldsList)
            {
                Log.Warning($"[{tag}] Failed to load waves: {problem.Message}. Will regenerate.");
                // The level must go with the waves: if it stayed, SaveIfHighest would refuse the
                // regenerated waves of that same level.
                ClearAll();
            }
            return false;
        }
        if (HoldsList && !IsUsable(payload))
            Log.Warning($"[{tag}] Loaded waves is null or empty, will regenerate.");
        return IsUsable(payload);
    }

    public T Generate(int level, Func<int, T> generator)
    {
        var fresh = generator(level);
        SaveIfHighest(level, fresh);
        return fresh;
    }

    /// <summary>
    /// With level 12 stored, asking for 12 returns the stored payload, 13 generates and replaces
    /// it, and 8 generates without saving.
    /// </summary>
    public T LoadOrGenerate(int requestedLevel, Func<int, T> generator) =>
        TryLoadHighest(out var level, out var stored) && level == requestedLevel ? stored : Generate(requestedLevel, generator);

    public void ClearAll()
    {
        Prefs.Delete(levelKey);
        Prefs.Delete(jsonKey);
        Prefs.Save();
    }

    private static bool IsUsable([NotNullWhen(true)] T? payload) => payload is not (null or ICollection { Count: 0 });
}
