/*
 * Changes what the hero has learned. A level lives both in its SkillNode and in skillLevelData, so
 * learning and upgrading first move the node on and then call Record, which copies the level over
 * and raises the event; ResetSkillTree clears both sides itself. Purchases go through Buy, after
 * UnlockSkill or UpgradeSkill has checked that the step is allowed.
 */
using Harnvale;

namespace SkillSystem;

// Learning, upgrading and unlearning.
public sealed partial class SkillManager
{
    /// <summary>Learns, free of charge and in list order, whatever the hero's level and the prerequisites allow.</summary>
    public void CheckAndAutoUnlockSkills()
    {
        // Where must stay lazy: each node is tested only after those before it were recorded, so a
        // prerequisite learned in this pass already counts for its dependant.
        foreach (var node in AllNodes.Where(IsAvailable))
        {
            node.Unlock();
            Record(node, OnSkillUnlocked);
        }
        SaveToPrefs();
    }

    public bool UnlockSkill(string id) => GetSkillNode(id) is { } node && IsAvailable(node) && Buy(node, node.Unlock, OnSkillUnlocked);

    public bool UpgradeSkill(string id) => GetSkillNode(id) is { CanUpgrade: true } node && Buy(node, node.Upgrade, OnSkillUpgraded);

    public void AddSkillPoints(int amount)
    {
        HeroUtils.AddSkillPoint(amount);
        OnSkillPointsChanged?.Invoke(AvailableSkillPoints);
    }

    /// <summary>
    /// The level comes from HeroUtils and is not raised here, so it must have gone up already for
    /// new skills to open.
    /// </summary>
    public void LevelUpPlayer()
    {
        AddSkillPoints(skillPointsPerLevel);
        CheckAndAutoUnlockSkills();
    }

    /// <summary>Forgets every skill and refunds its whole price.</summary>
    public void ResetSkillTree()
    {
        var refund = 0;
        foreach (var node in AllNodes.Where(node => node.IsUnlocked))
        {
            // At level 4 the sum adds the costs of the steps from levels 1, 2 and 3 to unlockCost,
            // and at level 1 it adds nothing. It must precede Reset, which sets currentLevel to 0.
            refund += node.skillData.unlockCost + Enumerable.Range(1, node.currentLevel - 1).Sum(SkillPointUtils.CalculateSkillPointCost);
            node.Reset();
        }
        skillLevelData.ResetAllSkills();
        HeroUtils.AddSkillPoint(refund);
        OnSkillTreeReset?.Invoke();
        OnSkillPointsChanged?.Invoke(AvailableSkillPoints);
        SaveToPrefs();
    }

    public void DebugUnlockAllSkills()
    {
        foreach (var node in AllNodes)
        {
            if (node.Unlock())
                Record(node, announce: null);
        }
    }

    public void DebugAdd100SkillPoints() => AddSkillPoints(100);

    public void DebugSetLevel50() => AddSkillPoints(50);

    private bool IsAvailable(SkillNode node) =>
        !node.IsUnlocked && node.skillData.CanUnlock(PlayerLevel, skillLevelData.GetUnlockedSkillIDs());

    private bool Buy(SkillNode node, Func<bool> step, SkillEvent? announce)
    {
        // The price is read and spent before the step, because the step changes it to that of the
        // level after.
        if (!HeroUtils.SpendSkillPoint(node.Price))
            return false;
        step();
        Record(node, announce);
        OnSkillPointsChanged?.Invoke(AvailableSkillPoints);
        SaveToPrefs();
        return true;
    }

    private void Record(SkillNode node, SkillEvent? announce)
    {
        skillLevelData.SetSkillLevel(node.skillData.skillID, node.currentLevel);
        announce?.Invoke(node.skillData, node.currentLevel);
    }
}
