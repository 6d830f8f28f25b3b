/*
 * Holds the hero's skill nodes, built from the two authored trees and the saved levels, and stays
 * as the shared instance across scenes. Install puts it in the loading scene with its trees
 * already set, and OnCreate loads the record and builds the nodes. InitializeSkillTree ends by
 * learning what is free and saving, so a load also writes. The popup draws from the nodes while
 * skillLevelData is what gets saved, so the two must agree.
 */
using Harnvale;

namespace SkillSystem;

/// <summary>The hero's two skill trees and what has been learned in them. It outlives scenes.</summary>
public sealed partial class SkillManager : Behaviour
{
    public const string SaveKey = "SkillData";

    private static SkillManager? _instance;

    public SkillTreeData? passiveSkillTreeData;
    public SkillTreeData? activeSkillTreeData;
    public int skillPointsPerLevel = 1;
    public SkillLevelData skillLevelData = new();

    /// <summary>
    /// Ordered, because automatic learning follows the authored order and the popup gives its
    /// battle-skill buttons to the first nodes.
    /// </summary>
    private readonly OrderedDictionary<string, SkillNode> passiveSkillNodes = [];
    private readonly OrderedDictionary<string, SkillNode> activeSkillNodes = [];

    public delegate void SkillEvent(SkillData skill, int level);

    public delegate void SkillPointsEvent(int balance);

    public event SkillEvent? OnSkillUnlocked;
    public event SkillEvent? OnSkillUpgraded;
    public event SkillPointsEvent? OnSkillPointsChanged;
    public event Action? OnSkillTreeReset;

    /// <summary>The first scene brings the one with the trees; one that is made on demand has none.</summary>
    public static SkillManager Instance =>
        _instance.Exists() ? _instance : Stage.Add(new Node(nameof(SkillManager))).Attach(new SkillManager());

    public SkillLevelData SkillLevelData => skillLevelData;
    public SkillTreeData? PassiveSkillTreeData => passiveSkillTreeData;
    public SkillTreeData? ActiveSkillTreeData => activeSkillTreeData;
    public int AvailableSkillPoints => HeroUtils.GetSkillPoint();
    public int PlayerLevel => HeroUtils.GetLevel();

    private IEnumerable<SkillNode> AllNodes => passiveSkillNodes.Values.Concat(activeSkillNodes.Values);

    /// <summary>
    /// The list is a copy, but the nodes in it are the live ones.
    /// </summary>
    public List<SkillNode> GetAllPassiveSkills() => [.. passiveSkillNodes.Values];

    public List<SkillNode> GetAllActiveSkills() => [.. activeSkillNodes.Values];

    public SkillNode? GetSkillNode(string id) => passiveSkillNodes.GetValueOrDefault(id) ?? activeSkillNodes.GetValueOrDefault(id);

    /// <param name="position">From 1, as the hero's battle skills are numbered.</param>
    public SkillNode? GetActiveSkillByIndex(int position) =>
        activeSkillTreeData?.allSkills.ElementAtOrDefault(position - 1) is { } skill ? GetSkillNode(skill.skillID) : null;

    public void InitializeSkillTree()
    {
        BuildNodes(passiveSkillTreeData, passiveSkillNodes);
        BuildNodes(activeSkillTreeData, activeSkillNodes);
        CheckAndAutoUnlockSkills();
    }

    public string GetSaveData() => Json.Write(skillLevelData);

    /// <summary>An unreadable text is kept under another key, and the hero starts with no skills.</summary>
    public void LoadSaveData(string json)
    {
        skillLevelData = Prefs.Parse(SaveKey, json, Json.Read<SkillLevelData>) ?? new();
        InitializeSkillTree();
    }

    public void SaveToPrefs(string key = SaveKey)
    {
        Prefs.SetString(key, GetSaveData());
        Prefs.Save();
    }

    public void LoadFromPrefs(string key = SaveKey)
    {
        if (Prefs.Has(key))
            LoadSaveData(Prefs.GetString(key));
    }

    protected override void OnCreate()
    {
        // A second manager removes itself before it loads or saves anything, so the first one
        // keeps its record and listeners.
        if (_instance.Exists())
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        Node.Persistent = true;
        // Loading must come first: InitializeSkillTree saves at its end and would write an empty
        // record over the stored one. LoadFromPrefs builds nodes only if something is stored, so
        // the call below serves a hero without a save.
        LoadFromPrefs();
        InitializeSkillTree();
    }

    [Scene(SCENE_NAME.Loading, Order = -800)]
    private static void Install(Scene scene) => scene.Add(new Node(nameof(SkillManager)).With(new SkillManager
    {
        passiveSkillTreeData = Content.Load<SkillTreeData>("hero/skills/passive"),
        activeSkillTreeData = Content.Load<SkillTreeData>("hero/skills/active"),
    }));

    private void BuildNodes(SkillTreeData? tree, OrderedDictionary<string, SkillNode> nodes)
    {
        // A missing or invalid tree leaves the nodes as they were, which on the first build means
        // none.
        if (tree?.ValidateTree() != true)
            return;
        // Each build makes new nodes, so a node fetched before it no longer follows the record.
        nodes.Clear();
        foreach (var skill in tree.allSkills)
            nodes[skill.skillID] = new SkillNode(skill, skillLevelData.GetSkillLevel(skill.skillID));
    }
}
