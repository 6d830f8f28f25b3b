namespace Harnvale;

/// <summary>Stakes and stones across the field that belongs to neither side.</summary>
public sealed class Barricade : Structure
{
    private const int Sections = 5;
    private const float RowGap = 1.05f;
    private const int DebrisThrows = 50;
    private const float BarRate = 0.1f;

    public override void Assemble()
    {
        // Each section has a depth of its own, so that units pass behind the near ones and before the far ones.
        const float depth = Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM;
        renderer = Node.Add(new Sprite("field/barricade/section"));
        for (var i = -Sections / 2; i <= Sections / 2; i++)
        {
            var (y, size) = (i * depth / (Sections - 1), 1 - i * 0.08f);
            foreach (var row in (int[])(i == 0 ? [-1, 1] : [-1, 0, 1]))
                renderer.Add(new Sprite(renderer.Picture).At(row * RowGap * size, y, y - 0.01f * row * row).Scaled(size));
        }
    }

    public override void Init(Team team) => Erect(team, Type.BARRICADE, new BarricadeAi(this));

    public override void CreateHealthBar() => AddHealthBar(new Vector2(X, renderer.Bounds.Max.Y + 2.5f), scale: 0.6f);

    public override void DoFixedUpdate() { }

    public override void DoUpdate()
    {
        if (healthBar == null)
            return;
        healthBar.Node.Active = !IsDead() && (healthBar.Node.Active || health != maxHealth);
        healthBar.SetBarAmount(health / maxHealth, BarRate);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        Game.Required.barricades.Remove(this);
        Crumble("BarricadeDestroy");
        Node.Active = false;
        for (var i = 0; i < DebrisThrows; i++)
        {
            var place = new Vector3(X + Dice.Cosmetic.Range(-0.5f, 0.5f), Game.DepthAt(0.5f), Dice.Cosmetic.Range(-6.5f, -0.5f));
            StoneParticleSystem.instance?.EmitAt(place, Dice.Cosmetic.Next(1, 3));
        }
    }

    // It is on no side's list, so nobody else runs its step.
    protected override void OnFrame() => DoUpdate();
}

/// <summary>A barricade decides nothing.</summary>
public sealed class BarricadeAi(Barricade barricade) : Ai(barricade)
{
    public override void Update() { }
}
