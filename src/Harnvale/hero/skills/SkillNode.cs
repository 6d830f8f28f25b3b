using Harnvale;

namespace SkillSystem;

/// <summary>A skill with the level that the hero has in it; 0 is not learned. It never touches the saved record.</summary>
public sealed class SkillNode(SkillData skillData, int currentLevel = 0)
{
    public readonly SkillData skillData = skillData;
    public int currentLevel = currentLevel;

    public bool IsUnlocked => currentLevel > 0;
    public bool IsMaxLevel => currentLevel >= skillData.maxLevel;
    public bool CanUpgrade => IsUnlocked && !IsMaxLevel;

    /// <summary>The skill points for its next step, be that learning or upgrading it.</summary>
    public int Price => IsUnlocked ? GetUpgradeCost() : skillData.unlockCost;

    public bool Unlock()
    {
        if (IsUnlocked)
            return false;
        currentLevel = 1;
        return true;
    }

    public bool Upgrade()
    {
        if (!CanUpgrade)
            return false;
        currentLevel++;
        Log.Info($"Đã upgrade skill {skillData.skillName} lên level {currentLevel}");
        return true;
    }

    public int GetUpgradeCost() => SkillPointUtils.CalculateSkillPointCost(currentLevel);

    public void Reset() => currentLevel = 0;

    public string GetProgressString() =>
        IsUnlocked ? Terms.Format("Lv: {0}/{1}", currentLevel, skillData.maxLevel) : Terms.Get("Not Learned");
}
