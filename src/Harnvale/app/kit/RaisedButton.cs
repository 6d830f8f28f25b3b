/*
 * Works out its look anew at each draw from Tone, Interactable, hover and press, so a caller only
 * sets properties and the face follows at the next draw.
 */
namespace Harnvale;

/// <summary>The kit's button. It turns grey by itself while it is not interactable.</summary>
public sealed class RaisedButton : Button
{
    private static readonly Color Resting = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Faded = new(0.8f, 0.8f, 0.84f);

    private Tone? shownTone;

    public RaisedButton(string name, Tone tone, Label label, Picture? icon = null) : base(name)
    {
        Tone = tone;
        Label = label;
        Icon = Kit.Icon(icon, 34);
        Icon.Active = icon != null;
        Face.Holding(new Row(6, Icon, label).Filled().Padded(new Edges(8, 2, 8, 9)));
    }

    public Tone Tone { get; set; }
    public Label Label { get; }
    public Image Icon { get; }

    protected override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        var tone = Interactable ? Tone : Tone.Grey;
        // The picture is looked up only when the shown tone changes. shownTone starts as null, so
        // the first draw passes this test whatever the tone.
        if (tone != shownTone)
            Face.Background = Kit.Toned("button", tone);
        shownTone = tone;
        Face.Color = IsHovered && Interactable && !IsPressed ? Color.White : Resting;
        Face.Tint = Interactable ? Color.White : Faded;
    }
}
