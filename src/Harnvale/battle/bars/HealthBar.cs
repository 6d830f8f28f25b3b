namespace Harnvale;

public enum StatusEffect { None, Slowed, Burnt, Poisoned }

/// <summary>The bar over a unit's head, with its level, its name and what ails it.</summary>
public sealed class HealthBar : Behaviour
{
    // The bar is drawn at a statue's size and shrunk for soldiers, and further for those that stand deeper in the field,
    // whose texts must still be readable.
    private const float TextSize = 50;

    // The selection star hangs just above the name, so the name keeps low and a little smaller.
    private const float NameSize = 46;
    private const float FillLeft = -0.9f;

    public readonly TextSprite txtMeshLevel = new TextSprite("", TextSize).At(0, 0.5f).Hidden();
    // Only the hero's bar shows a name, so only that one pays for keeping it in view.
    public readonly TextSprite txtMeshName =
        new TextSprite("", NameSize).At(NameInView.At.X, NameInView.At.Y).With(new NameInView()).Hidden();
    public readonly Sprite sprBar = new Sprite("battle/bars/fill").At(FillLeft, 0, -0.001f);
    public readonly Sprite sprStatusIndicator = new Sprite().At(-1.4f, 0.1f).Hidden();
    public Color goodColor = Color.Parse("#8fe35a");
    public Color badColor = Color.Parse("#ff5a4d");

    private readonly Picture poison = "battle/bars/poison";
    private readonly Picture slow = "battle/bars/slow";
    private readonly Picture burn = "battle/bars/burn";
    private StatusEffect prevStatus;

    public Node TransBar => sprBar;

    /// <summary>Moves the fill that share of the way to a fraction, and tells where it now stands.</summary>
    public float SetBarAmount(float r, float l)
    {
        var shown = Maths.Lerp(TransBar.LocalScale.X, r, l);
        TransBar.LocalScale = new Vector2(shown, 1);
        return shown;
    }

    public void ShowSide(bool isFriendly) => sprBar.Color = isFriendly ? goodColor : badColor;

    public void ShowLevel(bool isShow, int level)
    {
        txtMeshLevel.Active = isShow;
        if (isShow)
            txtMeshLevel.SetNumber(level, "Lv.");
    }

    public void ShowName(bool isShow)
    {
        txtMeshName.Active = isShow;
        if (isShow)
            // The made-up account name is for the boards; above the hero stands a name the player chose, or the hero's own.
            txtMeshName.Text = CoreUser.ins.Name is { Length: > 0 } name ? name : Terms.Get("hero_title");
    }

    public void UpdateStatus(Unit unit)
    {
        var status = unit.IsSlowed() ? StatusEffect.Slowed
            : unit.IsBurnt() ? StatusEffect.Burnt
            : unit.IsPoisoned() ? StatusEffect.Poisoned
            : StatusEffect.None;
        if (status == prevStatus)
            return;
        prevStatus = status;
        sprStatusIndicator.Active = status != StatusEffect.None;
        sprStatusIndicator.Picture = status switch { StatusEffect.Slowed => slow, StatusEffect.Burnt => burn, _ => poison };
    }

    [Template("HealthBarCanvas")]
    private static Node Build()
    {
        var bar = new HealthBar();
        Visual[] parts = [new Sprite("battle/bars/frame"), bar.sprBar, bar.sprStatusIndicator, bar.txtMeshLevel, bar.txtMeshName];
        foreach (var part in parts)
            part.Layer = Layer.Effects;
        // The player's name is what they look for in a crowd, so no bar and no number covers it.
        (bar.txtMeshName.Layer, bar.txtMeshName.Order) = (Layer.Overlay, 1);
        return new Node().With(bar).Holding(parts);
    }
}

/// <summary>
/// The hero walks up to the castle at the view's edge: its name slides along the bar rather than be cut off, by half
/// its width at most, so that once the hero itself has gone past the edge, its name goes with it.
/// </summary>
internal sealed class NameInView : Behaviour
{
    public static readonly Vector3 At = new(0, 0.47f, 0);

    // A name keeps this much room to the edge of the view, in world units.
    private const float Margin = 0.15f;

    protected override void OnFrame()
    {
        var name = (TextSprite)Node;
        name.LocalPosition = At;
        var half = name.Width * MathF.Abs(name.WorldScale.X) / 2 + Margin;
        var view = Camera.View;
        if (view.Width <= 2 * half)
            return;
        var x = name.X;
        var kept = Maths.Clamp(Maths.Clamp(x, view.Min.X + half, view.Max.X - half), x - half, x + half);
        if (kept != x)
            name.X = kept;
    }
}
