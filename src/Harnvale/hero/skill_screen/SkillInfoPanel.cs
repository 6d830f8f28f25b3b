/*
 * Shows one SkillNode at a time in a dialog that stays hidden until ShowSkillInfo fills it and
 * makes it active. The panel keeps that node, so that Redraw can fill it again after a purchase or
 * a change of balance. A click on the add button goes through SkillButton.Advance and then
 * redraws. Each bonus row of the skill becomes a SkillBonusItem, built afresh whenever the panel
 * is filled.
 */
using Harnvale;

namespace SkillSystem;

/// <summary>The detail of one skill, laid over the tree: what it needs, and what it gives now and at the next level.</summary>
public sealed class SkillInfoPanel : Widget
{
    private readonly Image medal = new Image().Filled();
    private readonly Image skillIcon = Kit.Icon(null, 68);
    private readonly Label skillNameText = Kit.Text("", 32);
    private readonly Label descriptionText = Kit.Text("", 21).Prose().Left();
    private readonly Label typeSkillText = Kit.Text("", 21).Coloured(Palette.Gold);
    private readonly Label levelText = Kit.Text("", 21).Coloured(Palette.Gem);
    private readonly Label requirementText = Kit.Text("", 19).Inked().Left();
    private readonly Column bonusContainer = Kit.Well();
    private readonly Label maxText = Kit.Term("hero_max", 30).Coloured(Palette.Gold);
    private readonly RaisedButton addLevelButton = Kit.PriceButton("AddLevel", HeroKit.SkillPoint).Wide(220);
    /// <summary>
    /// Set by ShowSkillInfo and cleared by Hide, so that a Redraw while the panel is closed does
    /// not open it again.
    /// </summary>
    private SkillNode? currentSkillNode;

    public SkillInfoPanel() : base("SkillInfo") => this.Filled().Hidden().Holding(Kit.Shade(),
        Kit.Dialog(skillNameText, Kit.CloseButton(Hide),
            new Row(18,
                new Widget().Sized(108, 108).Holding(medal, skillIcon),
                new Column(6, new Row(14, typeSkillText, levelText).Packed(Align.Start), descriptionText).Wide(460)),
            Kit.Parchment(requirementText).Packed(Align.Start),
            bonusContainer,
            addLevelButton.OnClick(OnAddLevelClicked),
            maxText).Wide(640));

    public bool IsShowing => Active;

    public void ShowSkillInfo(SkillNode node)
    {
        var skill = node.skillData;
        currentSkillNode = node;
        (medal.Picture, skillIcon.Picture) = (SkillButton.MedalOf(node), skill.icon);
        (skillNameText.Text, descriptionText.Text) = (skill.ShownName, skill.ShownDescription);
        // Only Active is tested, so SkillType.None reads as passive.
        typeSkillText.Text = $"[{Terms.Get(skill.skillType == SkillType.Active ? "skill_type_active" : "skill_type_passive")}]";
        levelText.Text = node.GetProgressString();
        UpdateRequirementText(skill);
        UpdateBonusDisplay(node);
        SkillButton.ShowPrice(addLevelButton, node, SupportFunc.FormatAmount(node.Price));
        maxText.Active = node.IsMaxLevel;
        Active = true;
    }

    public void Redraw()
    {
        if (currentSkillNode != null)
            ShowSkillInfo(currentSkillNode);
    }

    public void Hide()
    {
        HeroKit.Play(SoundKey.CLICK);
        (Active, currentSkillNode) = (false, null);
    }

    public void OnAddLevelClicked()
    {
        HeroKit.Play(SoundKey.CLICK);
        SkillButton.Advance(currentSkillNode);
        // Advance may have changed the level of this same node, and the text, price and bonus rows
        // were worked out from the old one.
        Redraw();
    }

    private void UpdateRequirementText(SkillData skill)
    {
        var manager = SkillManager.Instance;
        List<string> lines = [Terms.Format("skill_needs_level", skill.requiredLevel)];
        if (skill.prerequisiteSkillIDs.Count > 0)
            lines.Add(Terms.Get("skill_needs_skills"));
        foreach (var id in skill.prerequisiteSkillIDs)
        {
            // An id that the passive tree does not hold adds no line. The sign follows the saved
            // record and not the node, so the record must be written before this is drawn.
            if (manager.passiveSkillTreeData?.GetSkillByID(id) is { } needed)
                lines.Add($"  <icon=ui/signs/{(manager.skillLevelData.IsSkillUnlocked(id) ? "check" : "cross")}> {needed.ShownName}");
        }
        requirementText.Text = string.Join('\n', lines);
    }

    private void UpdateBonusDisplay(SkillNode node)
    {
        // Children is copied first, because destroying rows while walking the live collection
        // could upset the loop. The old rows must go before Holding adds the new, or the bonuses
        // of two skills would stand together.
        foreach (var row in bonusContainer.Children.ToArray())
            row.DestroyNow();
        bonusContainer.Active = node.skillData.bonusLevels.Count > 0;
        bonusContainer.Holding(node.skillData.bonusLevels.Select(row => new SkillBonusItem(row, node.currentLevel, node.IsMaxLevel)));
    }
}

/// <summary>One bonus of a skill: its value now and, below the top level, at the next.</summary>
public sealed class SkillBonusItem : Row
{
    public SkillBonusItem(SkillBonusLevel row, int level, bool isMaxLevel) : base(12)
    {
        // GetValueAtLevel gives 0 for level 0, so an unlearned skill shows its whole first value
        // as the step. With linear growth, a baseValue of 5 and a valuePerLevel of 2, level 0
        // gives 5 - 0 = 5 and level 3 gives 11 - 9 = 2.
        var step = row.GetValueAtLevel(level + 1) - row.GetValueAtLevel(level);
        var stepText = row.bonusType.IsPercent() ? $"+{step:F1}%" : $"+{step:F0}";
        var next = new Row(12, Kit.Sign("arrow_right", 26), Kit.Text($"{row.ToValueText(level + 1)} <color=#FFFF00>({stepText})</color>"));
        this.Padded(8, 0).Holding(
            Kit.Text($"-{row.bonusType.DisplayNameEn()}:", 21).Muted().Left().Grown(), Kit.Text(row.ToValueText(level)),
                isMaxLevel ? null : next);
    }
}
