/*
 * Builds the skill popup and keeps it in step with SkillManager. Build lays out the fixed parts;
 * OnStart then subscribes to the manager's events, makes a button for each passive node with lines
 * between them, and hands the battle skills to a fixed row of buttons. From then on, learning,
 * upgrading and resetting redraw all the buttons, while a change of balance alone redraws only the
 * header. OnDestroy takes the handlers off again, because the manager outlives the scene.
 */
using SkillSystem;

namespace Harnvale;

/// <summary>The skill popup: the passive tree, the row of battle skills, and the detail of one skill.</summary>
public sealed class SkillV2 : PopupUIV2<SkillV2>
{
    public float buttonSpacing = 150;
    public Vector2 treeOffset;
    public Color lineColor = Color.Parse("#c99a4a");
    public float lineWidth = 5;

    private readonly SkillInfoPanel skillInfoPanel = new();
    private readonly HeroPreview heroPreview = new();
    private readonly Widget skillButtonContainer = new Widget("Tree").Covering();

    /// <summary>Raised, so that a line joins the middles of two medals rather than of two whole buttons.</summary>
    private readonly Widget lineContainer = new Widget("Lines").Covering().At(0, SkillButton.MedalRise);

    private readonly Counter skillPoints = new Counter(HeroKit.SkillPoint, hasPlus: true, width: 220).Named("SkillPoints");
    private readonly Label playerLevelText = Kit.Text("", 28);
    private readonly SkillButton[] activeSkillButtons = [new(), new(), new()];
    private readonly List<SkillButton> activeButtons = [];
    private readonly List<Widget> activeLines = [];
    /// <summary>
    /// Kept from OnStart so that OnDestroy unsubscribes from the very manager it subscribed to.
    /// Asking Instance there could make a new manager in the middle of the teardown.
    /// </summary>
    private SkillManager? skillManager;

    public override void Show()
    {
        base.Show();
        heroPreview.LoadHeroData();
    }

    public void LoadSkillTree()
    {
        // Clearing first lets this run again without doubling the tree.
        ClearSkillTree();
        var nodes = SkillManager.Instance.GetAllPassiveSkills();
        nodes.ForEach(CreateSkillButton);
        // The buttons must exist by now, since each line looks up both of its ends by skill id.
        CreateConnectionLines(nodes);
    }

    public void ClearSkillTree()
    {
        foreach (var widget in activeLines.Concat(activeButtons))
            widget.Destroy();
        // The lists are emptied too, or FindButtonBySkillID could return a destroyed button and a
        // later refresh would try to update it.
        activeButtons.Clear();
        activeLines.Clear();
    }

    public void InitializeActiveSkillButtons()
    {
        var skills = SkillManager.Instance.GetAllActiveSkills();
        // Zip stops at the shorter side: with two skills the third button gets no node, and with
        // four the last skill gets no button and only the warning below tells of it.
        foreach (var (button, node) in activeSkillButtons.Zip(skills))
            button.Initialize(node);
        if (skills.Count > activeSkillButtons.Length)
            Log.Warning(
                $"Có {skills.Count} active skills nhưng chỉ có {activeSkillButtons.Length} buttons. Một số skills sẽ không hiển thị.");
    }

    public SkillButton? FindButtonBySkillID(string id) => activeButtons.Find(button => button.GetSkillNode()?.skillData.skillID == id);

    public void ShowSkillInfo(SkillNode node) => skillInfoPanel.ShowSkillInfo(node);

    public void CloseSkillTree() => skillInfoPanel.Hide();

    public void UpdateHeader()
    {
        skillPoints.Label.Text = SupportFunc.FormatAmount(SkillManager.Instance.AvailableSkillPoints);
        playerLevelText.Text = HeroKit.LevelText(SkillManager.Instance.PlayerLevel);
    }

    public void RefreshAllButtons()
    {
        foreach (var button in activeButtons.Concat(activeSkillButtons))
            button.UpdateVisuals();
        UpdateHeader();
    }

    /// <summary>The new points may make add buttons affordable, so those are redrawn with the header.</summary>
    public void BuySkillPointDone()
    {
        RefreshAllButtons();
        skillInfoPanel.Redraw();
    }

    protected override void OnStart()
    {
        skillManager = SkillManager.Instance;
        skillManager.OnSkillUnlocked += OnSkillChanged;
        skillManager.OnSkillUpgraded += OnSkillChanged;
        skillManager.OnSkillPointsChanged += OnSkillPointsChanged;
        // ResetSkillTree resets the nodes in place, so redrawing the present buttons is enough and
        // the tree need not be loaded again.
        skillManager.OnSkillTreeReset += RefreshAllButtons;
        LoadSkillTree();
        InitializeActiveSkillButtons();
        UpdateHeader();
    }

    protected override void OnDestroy()
    {
        // The manager is still null if OnStart has not run, and then there is nothing to take off.
        skillManager?.OnSkillUnlocked -= OnSkillChanged;
        skillManager?.OnSkillUpgraded -= OnSkillChanged;
        skillManager?.OnSkillPointsChanged -= OnSkillPointsChanged;
        skillManager?.OnSkillTreeReset -= RefreshAllButtons;
        base.OnDestroy();
    }

    [Template(Folder + nameof(SkillV2))]
    private static Node Build()
    {
        var skills = new SkillV2 { showOnLoad = true };
        skills.skillPoints.Plus.Named("SkillPointShop").OnClick(HeroKit.Clicking(GlobalPopup.ShowShopSkillPoint));
        var hero = new Column(10,
            Kit.Well(new Row(8, skills.playerLevelText, skills.skillPoints).Packed(Align.Fill).Padded(8, 0),
                skills.heroPreview.preview.OnDais(1.45f)).Grown(),
            Kit.Well(Kit.Term("skill_actives", 20).Muted(), new Row(0, skills.activeSkillButtons)));
        var tree = Kit.Well(Kit.Term("skill_passives", 20).Muted(),
            new Widget().Grown().Holding(skills.lineContainer, skills.skillButtonContainer));
        var dialog = Kit.Dialog(Kit.Term("skill_title", 34), skills.btnClose = Kit.CloseButton(),
            new Row(12, hero.WideUpTo(390).Filled(), tree.WideUpTo(766).Filled()).Grown());
        // The detail panel is a sibling of the fitted dialog and not its child, so it can fill the
        // whole popup and not only the dialog's 1220 by 690.
        return Kit.Popup(skills, new Widget().Filled().Holding(Kit.Fitted(dialog, 1220, 690), skills.skillInfoPanel));
    }

    /// <summary>
    /// One new level can meet a prerequisite of other skills and change what is affordable, so the
    /// arguments are ignored and all the buttons are redrawn.
    /// </summary>
    private void OnSkillChanged(SkillData skill, int level) => RefreshAllButtons();

    private void OnSkillPointsChanged(int balance) => UpdateHeader();

    private void CreateSkillButton(SkillNode node)
    {
        // Grid steps become screen units: with a spacing of 150 and no offset, a treePosition of
        // (2, 1) lands at (300, 150).
        var place = node.skillData.treePosition * buttonSpacing + treeOffset;
        var button = skillButtonContainer.Add(new SkillButton().At(place.X, place.Y));
        button.Initialize(node);
        activeButtons.Add(button);
    }

    private void CreateConnectionLines(List<SkillNode> nodes)
    {
        foreach (var skill in nodes.Select(node => node.skillData))
        {
            foreach (var prerequisite in skill.prerequisiteSkillIDs)
            {
                if (FindButtonBySkillID(prerequisite) is { } from && FindButtonBySkillID(skill.skillID) is { } to)
                    activeLines.Add(lineContainer.Add(new SkillConnectionLine(from, to, lineWidth, lineColor)));
            }
        }
    }
}
