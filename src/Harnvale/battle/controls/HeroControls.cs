using SkillSystem;

namespace Harnvale;

/// <summary>The hero's panel: three skills, a dash and a healing potion besides the usual buttons.</summary>
public sealed class HeroControls : Controls
{
    private const int PotionHealth = 500;
    private const float SmallButton = 76;

    public ShopData.Item itemType = ShopData.Item.HEALTH_POTION;

    private readonly SkillButton[] skills = [new(1, "icons/battle/flame"), new(2, "icons/battle/stomp"), new(3, "icons/battle/bolt")];
    private readonly ActionButton dashButton = new("Dash", "icons/battle/speed", "hud_dash", "Shift", Tone.Blue, SmallButton);
    private readonly Label txtAmount = Kit.Text("0", 17);
    private readonly Row skillRow = new Row(10).Packed(Align.End);
    private readonly Row actionRow = new(10);
    private int amountItem;
    private bool isDashHeld;
    private bool dashButtonIsDown;

    public static HeroControls Build()
    {
        var panel = new HeroControls
        {
            attackButton = ControlPanels.Primary("icons/battle/sword", "hud_strike"),
            blockButton = ControlPanels.Block(),
        };
        var potion = new ActionButton("Potion", "icons/items/HEALTH_POTION", "hud_heal", "", Tone.Green, SmallButton)
            .OnClick(panel.AddHealth);
        potion.Face.Add(Kit.Badge(panel.txtAmount));
        panel.dashButton.Attach(new UIInputListener(isHeld => panel.isDashHeld = isHeld));
        panel.skillRow.Holding(panel.skills.Select(skill => skill.Button));
        panel.actionRow.Holding(potion, panel.dashButton, panel.blockButton, panel.attackButton);
        return ControlPanels.Assemble(nameof(HeroControls), panel, new Column(26, panel.skillRow, panel.actionRow));
    }

    /// <summary>
    /// Puts the skills in the one row with the other buttons, low in the window and all of the skills' size, and makes the
    /// thumb pad no taller than that row, for a field whose signs stand where the skills would and that goes on down to the
    /// row's top.
    /// </summary>
    public void KeepLow()
    {
        foreach (var (index, skill) in skills.Index())
            actionRow.Add(skill.Button).SiblingIndex = index;
        skillRow.Active = false;
        foreach (var button in actionRow.Children.OfType<ActionButton>())
            button.Resize(SmallButton);
        ResizePad(SmallButton + ActionButton.KeyPlateRise);
    }

    /// <summary>The canvas y of the top of the highest of the buttons in the bottom row, with their keys' plates, and the pad.</summary>
    public float RowTop()
    {
        // Every frame: a loop by index, so as to allocate nothing.
        var (top, buttons) = (Pad.IsLive ? Pad.CanvasRect.Max.Y : float.MinValue, actionRow.Children);
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is ActionButton { Active: true } button)
                top = MathF.Max(top, button.Top);
        }
        return top;
    }

    public void UpdateActiveSkillsStatus()
    {
        var manager = SkillManager.Instance;
        var tree = manager.activeSkillTreeData?.allSkills;
        // A tree too small to fill the three buttons leaves them as they are.
        if (tree != null && tree.Count < skills.Length)
            return;
        foreach (var (index, button) in skills.Index())
        {
            var skill = tree?[index];
            button.Show(skill != null && manager.skillLevelData.IsSkillUnlocked(skill.skillID), skill?.requiredLevel);
            button.Button.Icon.Picture = skill?.icon ?? button.Button.Icon.Picture;
        }
    }

    public void UpdateAmount() => txtAmount.Text = (amountItem = ShopData.GetNumberOfItemInInventory(itemType)).ToString();

    public void AddHealth()
    {
        if (Controlled is not { } unit)
            return;
        SoundManager2.instance?.Play(SoundKey.CLICK);
        UpdateAmount();
        if (amountItem <= 0 || !unit.AddHealth(PotionHealth))
            return;
        ShopData.ConsumeItem(itemType);
        UpdateAmount();
        SoundManager2.instance?.Play(SoundKey.LEVEL_UP);
    }

    public void UpdateSkillCooldowns(KelvornHero hero)
    {
        skills[0].Button.ShowCooldown(hero.Skill1Cooldown(), hero.Skill1TimeCooldown());
        skills[1].Button.ShowCooldown(hero.Skill2Cooldown(), hero.Skill2TimeCooldown());
        skills[2].Button.ShowCooldown(hero.Skill3Cooldown(), hero.Skill3TimeCooldown());
        dashButton.ShowCooldown(hero.DashCooldownProgress(), hero.DashTimeCooldown());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        dashButtonIsDown = false;
        foreach (var skill in skills)
            skill.IsDown = false;
        UpdateActiveSkillsStatus();
        UpdateAmount();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (Controlled is not KelvornHero hero)
            return;
        dashButtonIsDown = isDashHeld;
        foreach (var skill in skills)
        {
            skill.IsDown = skill.IsHeld && skill.IsUnlocked;
            if (skill.IsUnlocked && Input.WasPressed(Key.Digit0 + skill.Number))
                skill.Use(hero);
        }
        // Space already strikes, and a strike that also lunged would carry the hero off at every blow.
        if (Input.WasPressed(Key.Shift))
            hero.Dash();
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale != 0 && Controlled is KelvornHero hero)
        {
            UpdateSkillCooldowns(hero);
            if (Array.Find(skills, static skill => skill.IsDown) is { } pressed)
                pressed.Use(hero);
            else if (dashButtonIsDown)
                hero.Dash();
        }
        base.OnFrame();
    }

    /// <summary>One skill's button with its padlock.</summary>
    private sealed class SkillButton
    {
        private readonly Widget padlock = Kit.Cover(size: 34);

        public SkillButton(int number, Picture icon)
        {
            Number = number;
            Button = new ActionButton($"Skill{number}", icon, "hud_skill", number.ToString(), Tone.Purple, SmallButton);
            Button.Face.Add(padlock.Padded(new Edges(0, 0, 0, 16))).SiblingIndex = Button.Caption.SiblingIndex;
            Button.Attach(new UIInputListener(isHeld => IsHeld = isHeld));
        }

        public int Number { get; }
        public ActionButton Button { get; }
        public bool IsUnlocked { get; private set; }
        public bool IsHeld { get; private set; }
        public bool IsDown { get; set; }

        public void Show(bool isUnlocked, int? requiredLevel)
        {
            IsUnlocked = isUnlocked;
            padlock.Active = !isUnlocked;
            Button.Seconds.Active = Button.Cooldown.Active = isUnlocked;
            Button.Caption.Text = !isUnlocked && requiredLevel != null
                ? Terms.Format("Unlock_Sklll_At", requiredLevel)
                : Terms.Get("hud_skill");
        }

        public void Use(KelvornHero hero)
        {
            if (Number == 1)
                hero.UseSkill1();
            else if (Number == 2)
                hero.UseSkill2();
            else
                hero.UseSkill3();
        }
    }
}
