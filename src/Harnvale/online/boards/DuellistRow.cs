namespace Harnvale;

/// <summary>A player's row with victories and defeats, and a name that scrolls when it is too long.</summary>
public abstract class DuellistRow : PlayerRow
{
    private const float NameWidth = 240;

    private readonly Label txtVictory = Kit.Text("", 20).Inked().Coloured(Palette.DarkGain);
    private readonly Label txtDefeat = Kit.Text("", 20).Inked();
    private ScrollerText? scrollerName;

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        txtVictory.Text = SupportFunc.FormatAmount(entry.victory);
        txtDefeat.Text = SupportFunc.FormatAmount(entry.defeat);
        scrollerName?.Refresh();
    }

    protected Column Identity() => new(0, ScrollerText.Around(txtName, NameWidth, out scrollerName), txtElo);

    protected Column Record() => OnlineKit.Record(txtVictory, txtDefeat);
}
