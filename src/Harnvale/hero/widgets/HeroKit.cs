namespace Harnvale;

/// <summary>Small things that the hero's screens share.</summary>
internal static class HeroKit
{
    public const string Gem = "icons/currency/GEM";
    public const string SoulStone = "icons/currency/SOUL_STONE";
    public const string SkillPoint = "icons/currency/SKILL_POINT";
    public const string AttackIcon = "icons/battle/sword";
    public const string HealthIcon = "icons/battle/heart";

    public static void Play(SoundKey key) => SoundManager2.instance?.Play(key);

    /// <summary>The action, after the click sound.</summary>
    public static Action Clicking(Action action) => () =>
    {
        Play(SoundKey.CLICK);
        action();
    };

    public static string LevelText(int level) => Terms.Format("hero_level", level);

    /// <summary>The picture that stands for a slot.</summary>
    public static Picture IconOf(EquipmentType type) =>
        type == EquipmentType.All ? Art.Get("icons/battle/bag") : EquipmentDatabase.GetByTypeAndId(type, (int)Rarity.Rare)!.icon!;

    public static void ShowExperience(this Bar bar, HeroFinalStats stats)
    {
        bar.Show(stats.exp, stats.expToNext);
        if (stats.lv >= HeroExpConfig.MaxLevel)
            (bar.Fill, bar.Label.Text) = (1, Terms.Get("hero_max"));
    }

    /// <summary>A row of test buttons on a popup's lower edge. Players never see it.</summary>
    public static Row? DeveloperButtons(params IEnumerable<Node?> buttons) =>
        App.IsDeveloper ? new Row(4, buttons).Floating(Anchor.BottomLeft, new Edges(24, 0, 0, -14)) : null;

    public static RaisedButton DeveloperButton(string name, Picture icon, Action action) =>
        Kit.IconButton(name, icon, Tone.Purple, action, 40);
}
