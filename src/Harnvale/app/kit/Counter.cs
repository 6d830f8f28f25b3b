namespace Harnvale;

/// <summary>How much of a currency the player has, with a plus button where more can be had.</summary>
public sealed class Counter : Row
{
    public Counter(Picture icon, bool hasPlus = false, float width = 190) : base(4)
    {
        Name = "Counter";
        Icon = Kit.Icon(icon, 38);
        Plus = Kit.IconButton("Plus", "ui/signs/plus", Tone.Green, size: 42);
        Plus.Active = hasPlus;
        this.Backed("ui/kit/pill").Sized(width, 56).Padded(new Edges(10, 2, hasPlus ? 8 : 16, 6)).Holding(Icon, Label.Grown(), Plus);
    }

    public Image Icon { get; }
    public Label Label { get; } = Kit.Text("0", 25);
    public RaisedButton Plus { get; }
}
