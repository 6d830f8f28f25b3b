using Harnvale;

namespace SkillSystem;

/// <summary>One skill: a medal that opens its detail, its name and level, and a button that buys the next level.</summary>
public sealed class SkillButton : Column
{
    /// <summary>From the middle of the whole button to the middle of its medal.</summary>
    public const float MedalRise = (Tallness - Medal) / 2;

    private const float Tallness = 156;
    private const float Medal = 74;

    private readonly Image iconImage = Kit.Icon(null, 46);
    private readonly Image medal = new Image().Filled();
    private readonly Label nameText = Kit.Text("", 17);
    private readonly Label levelText = Kit.Text("", 16);
    private readonly Image lockedOverlay = Kit.Sign("lock", 30).Floating(Anchor.BottomRight, -4);
    private readonly Label maxLevelIndicator = Kit.Term("hero_max", 20).Coloured(Palette.Gold).Tall(36);
    private readonly RaisedButton addLevelButton = Kit.PriceButton("AddLevel", HeroKit.SkillPoint).Sized(104, 42);
    private SkillNode? skillNode;

    public SkillButton() : base(0)
    {
        addLevelButton.Icon.Sized(22, 22);
        addLevelButton.Label.FontSize = 19;
        var button = new Button("Medal", medal, iconImage, lockedOverlay).Sized(Medal, Medal).OnClick(OnButtonClicked);
        this.Sized(122, Tallness).Packed(Align.Start).Hidden()
            .Holding(button, nameText.Tall(20), levelText.Tall(20), addLevelButton.OnClick(OnAddLevelClicked), maxLevelIndicator);
    }

    public SkillNode? GetSkillNode() => skillNode;

    public void Initialize(SkillNode node)
    {
        (skillNode, Name, Active) = (node, $"Skill_{node.skillData.skillID}", true);
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (skillNode is not { skillData: var skill } node)
            return;
        iconImage.Picture = skill.icon;
        iconImage.Color = node.IsUnlocked ? Color.White : Palette.Dimmed;
        medal.Picture = MedalOf(node);
        nameText.Text = skill.ShownName;
        levelText.Text = node.IsUnlocked ? node.GetProgressString() : Terms.Format("Unlock_Sklll_At", skill.requiredLevel);
        levelText.Color = node.IsUnlocked ? Palette.Gem : Palette.Muted;
        lockedOverlay.Active = !node.IsUnlocked;
        maxLevelIndicator.Active = node.IsMaxLevel;
        ShowPrice(addLevelButton, node, node.IsUnlocked ? $"{node.Price}" : SupportFunc.FormatAmount(node.Price));
    }

    public void OnButtonClicked()
    {
        HeroKit.Play(SoundKey.CLICK);
        if (skillNode != null)
            SkillV2.instance?.ShowSkillInfo(skillNode);
    }

    public void OnAddLevelClicked() => Advance(skillNode);

    internal static Picture MedalOf(SkillNode node) => $"hero/ui/medal_{(node.IsMaxLevel ? "gold" : node.IsUnlocked ? "blue" : "grey")}";

    /// <summary>
    /// With too few points the button is grey but still answers: it leads to the shop. A skill not learned yet shows its price
    /// on a button that does not answer, since the hero's levels teach it.
    /// </summary>
    internal static void ShowPrice(RaisedButton add, SkillNode node, string price)
    {
        (add.Active, add.Interactable) = (!node.IsMaxLevel, node.IsUnlocked);
        add.Label.Text = price;
        add.Tone = !node.IsUnlocked || ShopData.skillpoints < node.Price ? Tone.Grey : Tone.Green;
    }

    /// <summary>Learns or upgrades a skill. The popup redraws on the manager's events.</summary>
    internal static void Advance(SkillNode? node)
    {
        if (node is not { IsMaxLevel: false, skillData.skillID: var id })
            return;
        if (node.IsUnlocked ? SkillManager.Instance.UpgradeSkill(id) : SkillManager.Instance.UnlockSkill(id))
            HeroKit.Play(SoundKey.STAR_COLLECT);
        else if (node.IsUnlocked)
            GlobalPopup.ShowShopSkillPoint();
    }
}
