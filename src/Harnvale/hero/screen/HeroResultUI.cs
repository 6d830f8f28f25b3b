namespace Harnvale;

/// <summary>The hero's block on the end screens of a battle: what it gained, and a way to its gear.</summary>
public sealed class HeroResultUI : Behaviour
{
    private readonly HeroSlotSkeletonGraphic preview = HeroSlotSkeletonGraphic.Make();
    private readonly Bar processExp = new(Palette.Player);
    private readonly Label txtLevel = Kit.Text("", 28);
    private readonly Label txtAddExp = Kit.Text("", 24).Named("ExpGained").Coloured(Palette.Gain);
    private readonly Label txtKillPoint = Kit.Text("", 22);
    private int? shownPoints;

    public static Widget Build()
    {
        var block = new HeroResultUI();
        return Kit.Panel(
            block.preview.OnDais(1.15f),
            new Row(8, block.txtLevel, block.txtAddExp).Packed(Align.Fill),
            block.processExp,
            Kit.Amount(HeroKit.SkillPoint, block.txtKillPoint),
            Kit.Button("hero_title", Tone.Blue, HeroKit.Clicking(HeroUtils.ShowHeroV2), "icons/home/hero").Named("ShowHero"))
            .Wide(270).With(block).With(Listening.ToWornGear(block.OnWornChanged));
    }

    protected override void OnEnable() => Redraw();

    // The win's own points are paid after the block has come up.
    protected override void OnFrame()
    {
        if (shownPoints != ShopData.skillpoints)
            txtKillPoint.Text = $"{shownPoints = ShopData.skillpoints}";
    }

    /// <summary>A slot keeps the figure's own look until its gear is changed from this screen.</summary>
    private void OnWornChanged(EquipmentType type)
    {
        preview.Wear(type, null);
        Redraw();
    }

    private void Redraw()
    {
        var inventory = EquipmentDataHandler.GetAll();
        var stats = HeroUtils.HeroFinalStat(inventory);
        foreach (var item in HeroUtils.BuildEquippedList(inventory))
            preview.Wear(item.data.type, item.data);
        txtAddExp.Text = Level.instance is { } level ? Terms.Format("hero_exp_gained", level.totalExp) : "";
        txtLevel.Text = HeroKit.LevelText(stats.lv);
        processExp.ShowExperience(stats);
    }
}
