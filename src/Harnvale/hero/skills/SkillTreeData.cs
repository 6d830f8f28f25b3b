namespace SkillSystem;

/// <summary>A tree of skills. List a prerequisite before its dependants, so that one pass learns both.</summary>
public sealed class SkillTreeData
{
    public string treeName = "";
    public List<SkillData> allSkills = [];
    public bool useCategoryTabs = true;

    public SkillData? GetSkillByID(string id) => allSkills.Find(skill => skill.skillID == id);

    /// <summary>No id is used twice, and every prerequisite is in this tree.</summary>
    public bool ValidateTree()
    {
        var ids = allSkills.Select(skill => skill.skillID).ToHashSet();
        return ids.Count == allSkills.Count && allSkills.TrueForAll(skill => ids.IsSupersetOf(skill.prerequisiteSkillIDs));
    }
}
