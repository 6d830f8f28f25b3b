/*
 * Keeps the skill levels twice: as a list of entries for saving, and as a dictionary for look-ups,
 * built from the list on first use. SetSkillLevel writes to the dictionary and then rebuilds the
 * list from it.
 */
namespace SkillSystem;

/// <summary>The saved level of each skill. Ids that no tree knows are kept.</summary>
public sealed class SkillLevelData
{
    public List<SkillLevelEntry> skillLevelsList = [];

    /// <summary>
    /// Once this exists the list is no longer read, so a direct change to the list is lost at the
    /// next SetSkillLevel.
    /// </summary>
    private OrderedDictionary<string, int>? skillLevelsCache;

    public int GetSkillLevel(string id) => GetSkillLevelsDict().GetValueOrDefault(id);

    public bool IsSkillUnlocked(string id) => GetSkillLevel(id) > 0;

    public void SetSkillLevel(string id, int level)
    {
        GetSkillLevelsDict()[id] = level;
        SyncCacheToList();
    }

    public HashSet<string> GetUnlockedSkillIDs() => [.. GetSkillLevelsDict().Keys.Where(IsSkillUnlocked)];

    /// <summary>
    /// The cache goes with the list; otherwise the old levels would still be read and written back.
    /// </summary>
    public void ResetAllSkills()
    {
        (skillLevelsList, skillLevelsCache) = ([], null);
        Log.Info("Đã reset tất cả skill levels.");
    }

    public OrderedDictionary<string, int> GetSkillLevelsDict()
    {
        if (skillLevelsCache != null)
            return skillLevelsCache;
        skillLevelsCache = [];
        // A null list counts as empty, null entries and null ids are skipped, and of two entries
        // with one id the later wins.
        foreach (var entry in (skillLevelsList ?? []).Where(entry => entry?.skillID != null))
            skillLevelsCache[entry.skillID] = entry.level;
        return skillLevelsCache;
    }

    public void SyncCacheToList()
    {
        if (skillLevelsCache != null)
            skillLevelsList = [.. skillLevelsCache.Select(pair => new SkillLevelEntry { skillID = pair.Key, level = pair.Value })];
    }

    /// <summary>One saved level.</summary>
    public sealed class SkillLevelEntry
    {
        public string skillID = "";
        public int level;
    }
}
