/*
 * Draws one upgrade as a card whose Name doubles as the upgrade's key, with a fill, a highlight
 * and a completion mark that are set from outside.
 */
namespace Harnvale;

/// <summary>The button of one upgrade: its icon, how far it has come, and a mark once it is complete.</summary>
public sealed class UpgradeBox : Card
{
    private readonly Bar progress = new Bar(Palette.Gold, 14).Wide(54);
    private readonly Image mark = Kit.Sign("check", 28).Floating(Anchor.TopRight, -13).Hidden();
    private readonly Widget highlight = Kit.Highlight().Hidden();

    public UpgradeBox(string upgrade, Picture icon) : base(upgrade, Tone.Blue)
    {
        progress.Filling.Tag = "UpgradeFill";
        Face.Holding(new Column(2, Kit.Icon(icon, 44), progress), mark);
        Add(highlight);
    }

    public string Upgrade => Name;

    public float Fill { get => progress.Fill; set => progress.Fill = value; }

    public bool IsSelected { get => highlight.Active; set => highlight.Active = value; }

    public void SetUpgraded(bool skipAnimation)
    {
        // Tested before the mark is shown, so the bounce plays only on the change to complete and
        // later refreshes do not repeat it.
        if (!mark.Active && !skipAnimation)
            mark.Scaled(2.5f).ScaleTo(1, 0.4f).Eased(Ease.OutBounce);
        mark.Active = true;
        Tone = Tone.Gold;
    }
}
