/*
 * Stores a hero's level and experience under keys that end in the hero's id, and turns gained
 * experience into levels. AddExp is the main path: it loads the default hero, spends experience
 * level by level, saves, and then has the skills checked for unlocking. The other parts of the
 * class share Store and Forget, which save the preferences after each change.
 */
using SkillSystem;
using static Harnvale.HeroExpConfig;

namespace Harnvale;

/// <summary>The hero's progress, written straight through to the preferences. This part has the level and experience.</summary>
public static partial class HeroUtils
{
    public const string DEFAULT_ID = "sword_01";

    private const float ExpFactor = 50;
    private const int LastLevelOffTheBoard = 10;

    public static string KeyLv(string heroId = DEFAULT_ID) => HeroPrefsKeys.Level + heroId;

    public static string KeyXp(string heroId = DEFAULT_ID) => HeroPrefsKeys.Exp + heroId;

    public static int GetLevel(string heroId = DEFAULT_ID) => Prefs.GetInt(KeyLv(heroId), 1);

    public static int GetExp(string heroId = DEFAULT_ID) => Prefs.GetInt(KeyXp(heroId));

    public static void Load(string heroId, out int level, out int exp)
    {
        // Brings a stored level outside 1 to MaxLevel back into range. At the cap the experience
        // reads as zero.
        level = Math.Clamp(GetLevel(heroId), 1, MaxLevel);
        exp = level == MaxLevel ? 0 : GetExp(heroId);
    }

    public static void Save(int level, int exp, string heroId = DEFAULT_ID)
    {
        // Needs no save of its own, as Store saves right after.
        Prefs.SetInt(KeyLv(heroId), level);
        Store(KeyXp(heroId), exp);
    }

    public static void Reset(string heroId = DEFAULT_ID) => Forget(KeyLv(heroId), KeyXp(heroId), KeySkillPoint(heroId));

    /// <summary>The need falls at the start of each band of twenty levels.</summary>
    public static int GetExpToNextLevel(int level)
    {
        var exponent = level switch { <= 20 => 1.5f, <= 40 => 1.4f, <= 60 => 1.35f, <= 80 => 1.25f, _ => 1.15f };
        // At the cap no int experience can exceed the need; below it the curve takes the exponent
        // of the level's band.
        return level >= MaxLevel ? int.MaxValue : EquipmentUpgradeCostCalculator.Curve(level, ExpFactor, exponent);
    }

    /// <summary>True when at least one level was gained.</summary>
    public static bool AddExp(int amount)
    {
        Load(DEFAULT_ID, out var before, out var stored);
        if (before >= MaxLevel)
        {
            Log.Warning($"Hero đã đạt Max Level {MaxLevel}");
            return false;
        }
        // Summed as a long, so a large amount on top of the stored experience cannot overflow.
        var (level, exp) = (before, (long)stored + amount);
        // Each pass pays the need of the current level before stepping up, so one large gain can
        // cross several levels.
        while (level < MaxLevel && exp >= GetExpToNextLevel(level))
            exp -= GetExpToNextLevel(level++);
        // The level before the gain decides: going from 10 to 11 sends nothing, going from 11 to
        // 12 sends 12.
        if (level > before && before > LastLevelOffTheBoard)
            BackendGM.instance?.SendLeaderboardBatch(new Dictionary<string, int> { [nameof(BOARD_TYPE.HeroLv2)] = level });
        // Experience left over at the cap is dropped. Below it the loop has left less than one
        // level's need, so the cast fits.
        Save(level, level == MaxLevel ? 0 : (int)exp);
        // Comes after the save, so that the stored level is already the new one during the check.
        if (level > before)
            SkillManager.Instance.CheckAndAutoUnlockSkills();
        return level > before;
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void Forget(params string[] keys)
    {
        Array.ForEach(keys, Prefs.Delete);
        Prefs.Save();
    }
}
