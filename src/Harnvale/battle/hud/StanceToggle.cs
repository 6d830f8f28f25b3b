/*
 * A toggle whose clicks end with it on, and which runs the order given to Ordering whenever
 * Switched is raised.
 */
namespace Harnvale;

/// <summary>One of the army's three orders. The one in force is golden, and clicking it again leaves it on.</summary>
public sealed class StanceToggle : Toggle
{
    private readonly Picture chosen = Kit.Toned("button", Tone.Gold);
    private readonly Picture resting = Kit.Toned("button", Tone.Slate);

    public StanceToggle(string name, Picture icon) : base(name)
    {
        var caption = Kit.Term($"hud_{name.ToLowerInvariant()}", 17);
        Face.Padded(new Edges(2, 4, 2, 9)).Holding(new Column(0, Kit.Icon(icon, 52), caption).Filled());
        this.Sized(94, 87);
        HeldControl.Mark(this, lockSize: 40);
    }

    public StanceToggle Ordering(Action order)
    {
        // The new state is ignored, so the order runs on every Switched event.
        Switched += _ => order();
        return this;
    }

    public override void Click()
    {
        // Cleared first so that the base click starts from off; otherwise clicking the order in
        // force would turn it off.
        IsOn = false;
        base.Click();
    }

    protected override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        Face.Background = IsOn ? chosen : resting;
        Face.Tint = Interactable ? Color.White : Palette.Dimmed;
    }
}
