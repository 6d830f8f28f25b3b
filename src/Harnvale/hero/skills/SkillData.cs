using Harnvale;

namespace SkillSystem;

/// <summary>Only a label: the tree that holds a skill decides its role.</summary>
public enum SkillType { None, Active, Passive }

/// <summary>One skill as it is authored.</summary>
public sealed class SkillData
{
    /// <summary>Unique across both trees, since they share one saved record.</summary>
    public string skillID = "";

    public SkillType skillType;

    /// <summary>Its terms are this followed by "_name" and "_des".</summary>
    public string KeyLocalization = "";

    public string skillName = "";
    public string description = "";
    public Picture? icon;
    public int requiredLevel = 1;
    public List<string> prerequisiteSkillIDs = [];
    public int unlockCost = 1;
    public int maxLevel = 20;

    /// <summary>In grid steps of the tree screen.</summary>
    public Vector2 treePosition;

    public List<SkillBonusLevel> bonusLevels = [];

    /// <summary>How far the projectile of an active skill flies before bonuses.</summary>
    public float maxDistance = 10;

    public string ShownName => Translated(GetNameKeyLocalization(), skillName);
    public string ShownDescription => Translated(GetDesKeyLocalization(), description);

    public string GetNameKeyLocalization() => KeyLocalization + "_name";

    public string GetDesKeyLocalization() => KeyLocalization + "_des";

    public bool CanUnlock(int playerLevel, HashSet<string> unlockedIDs) =>
        playerLevel >= requiredLevel && unlockedIDs.IsSupersetOf(prerequisiteSkillIDs);

    private static string Translated(string term, string fallback) => Terms.TryGet(term, out var text) && text != "" ? text : fallback;
}

/// <summary>One bonus of a skill, which grows with the skill's level.</summary>
public sealed class SkillBonusLevel
{
    public LevelBonusType bonusType;
    public float baseValue;
    public float valuePerLevel;
    public bool useExponentialScaling;
    public float exponentialRate = 1;

    public SkillBonusLevel() { }

    public SkillBonusLevel(LevelBonusType bonusType, float baseValue, float valuePerLevel) =>
        (this.bonusType, this.baseValue, this.valuePerLevel) = (bonusType, baseValue, valuePerLevel);

    public float GetValueAtLevel(int level)
    {
        if (level <= 0)
            return 0;
        return useExponentialScaling ? baseValue * MathF.Pow(exponentialRate, level - 1) : baseValue + valuePerLevel * (level - 1);
    }
}
