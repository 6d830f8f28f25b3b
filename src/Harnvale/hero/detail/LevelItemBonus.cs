namespace Harnvale;

/// <summary>One bonus of an item. A reached row is dark and a locked one pale, so that each shade of green can be read.</summary>
public sealed class LevelItemBonus : Row
{
    private static readonly Color ColorTick = Palette.Cream;
    private static readonly Color ColorLock = Palette.Ink;
    private static readonly Color PlateTick = Color.Parse("#424766");
    private static readonly Color PlateLock = Color.Parse("#c3bfc4");

    private readonly Label levelText = Kit.Text("", 20).Inked().Left().Wide(92);
    private readonly Label effectText = Kit.Text("", 21).Inked().Left().Grown();
    private readonly Image tickOn = Kit.Sign("check", 28);
    private readonly Image lockOn = Kit.Sign("lock", 28);

    public LevelItemBonus() : base(10) => this.Backed("ui/kit/round").Tall(42).Padded(12, 0).Holding(tickOn, lockOn, levelText, effectText);

    public void Set(EquipmentBonusLevel row, int level)
    {
        var locked = level < row.level;
        Color = locked ? PlateLock : PlateTick;
        levelText.Color = effectText.Color = locked ? ColorLock : ColorTick;
        levelText.Text = HeroKit.LevelText(row.level);
        effectText.Text = row.ToEffectText(unlocked: !locked);
        (tickOn.Active, lockOn.Active) = (!locked, locked);
    }
}
