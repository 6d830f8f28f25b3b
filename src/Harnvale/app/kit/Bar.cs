namespace Harnvale;

/// <summary>A progress bar with room for a text on it.</summary>
public sealed class Bar : Widget
{
    public Bar(Color? color = null, float height = 28) : base("Bar")
    {
        Filling = new Image("ui/kit/fill").Coloured(color ?? Palette.Gain).Covering(3);
        this.Backed("ui/kit/track").Tall(height).Holding(Filling, Label);
    }

    public Image Filling { get; }
    public Label Label { get; } = Kit.Text("", 17).Covering();

    /// <summary>From 0 to 1.</summary>
    public float Fill { get => Filling.Fill; set => Filling.Fill = value; }

    /// <summary>Fills it and writes "2/5".</summary>
    public void Show(int count, int total)
    {
        Fill = total > 0 ? count / (float)total : 0;
        Label.Text = $"{count}/{total}";
    }
}
