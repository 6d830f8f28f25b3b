/*
 * Shows a unit's health above its head for a while after the health changes. The bar is made
 * during the unit's first Init and refreshed from DoUpdate, which redraws it for as long as the
 * wanted fraction differs from the amount drawn last.
 */
namespace Harnvale;

public partial class Unit
{
    public const float HealthBarScale = 0.37f;

    public HealthBar? healthBar;
    public float lastHealthChange;
    public float lastFillAmount = -1;
    /// <summary>
    /// Holds the last outcome of the show test, not the node's state: a hero's bar starts active
    /// while this is false, so the test leaves it on at first.
    /// </summary>
    public bool prevBarActive;

    public virtual void CreateHealthBar()
    {
        var box = boxCollider2d.Bounds;
        var bar = AddHealthBar(new Vector2(box.Centre.X, box.Max.Y + healthBarHeadOffset), HealthBarScale);
        var isHero = ConstFunc.IsMineHero(type);
        bar.ShowName(isHero);
        bar.Node.Active = isHero;
    }

    public virtual void UpdateHealthBar()
    {
        if (UserInterface.instance == null || healthBar == null)
            return;
        maxHealth = MathF.Max(maxHealth, health);
        healthBar.UpdateStatus(this);
        var fraction = Maths.Clamp01(health / maxHealth);
        // A loss under one point does not count. At 60 of 100 health the bar stands for 0.6 and
        // shows until the time runs out.
        var shows = maxHealth - health >= 1 && Clock.Time - lastHealthChange < healthBarShowTimeAfterChange;
        if (shows != prevBarActive)
        {
            healthBar.Node.Active = prevBarActive = shows;
            lastFillAmount = healthBar.SetBarAmount(fraction, 1);
        }
        if (!shows || MathF.Abs(fraction - lastFillAmount) <= 0.001f)
            return;
        lastFillAmount = healthBar.SetBarAmount(fraction, 0.1f);
        Game.SetRenderLayer(healthBar.Node, Node);
    }

    /// <summary>Gives the unit a hidden bar at a place in the world.</summary>
    protected HealthBar AddHealthBar(Vector2 place, float scale = 1)
    {
        var node = Node.Add(Templates.Get("HealthBarCanvas").Build().Hidden());
        node.Position = place.WithZ();

        // A mirrored statue's bar still drains to the left.
        node.LocalScale = new Vector2(Maths.Sign(Node.LocalScale.X), 1) * scale;
        return healthBar = node.Get<HealthBar>()!;
    }
}
