namespace Harnvale;

/// <summary>
/// The number that pops out of a unit when it is hurt or healed. Hundreds fly at once, so it moves itself without tweens.
/// </summary>
public sealed class HealthTick : Behaviour
{
    private const float PopTime = 0.1f;
    private const float LeapTime = 0.15f;
    private const float DriftStart = 0.2f;

    private static readonly Color Orange = new(1, 165 / 255f, 0);

    public readonly TextSprite text = new("", 17) { Layer = Layer.Overlay };
    public Color healingColor = new(0, 1, 0);
    public float lifeTime = 0.45f;
    public DisplayType displayType;

    private Vector2 start;
    private Vector2 peak;
    private Vector2 end;
    private (float Start, float Pop, float End) size;
    private float age;

    public enum DisplayType { NORMAL, FIRE, POISON, CRIT, HEALING }

    public static DisplayType DisplayOf(Unit.DAMAGE_TYPE type) => type switch
    {
        Unit.DAMAGE_TYPE.FIRE => DisplayType.FIRE,
        Unit.DAMAGE_TYPE.CRIT => DisplayType.CRIT,
        Unit.DAMAGE_TYPE.POISON => DisplayType.POISON,
        _ => DisplayType.NORMAL,
    };

    public static void Show(Vector3 position, int amount, DisplayType type)
    {
        if (Game.IsNearScreen(position.X))
            AssetCache.GetEffect("HealthTick")?.Get<HealthTick>()!.init(position, amount, type);
    }

    public void init(Vector3 position, int amount, DisplayType type)
    {
        var dice = Dice.Cosmetic;
        var heals = type == DisplayType.HEALING;
        displayType = type;
        text.SetNumber(amount, heals ? "+" : "");
        text.Color = type switch
        {
            DisplayType.NORMAL => new Color(1, 0, 0),
            DisplayType.POISON => new Color(0, 1, 0),
            DisplayType.HEALING => healingColor,
            _ => Orange,
        };
        start = position.XY();
        peak = start + new Vector2(0, dice.Range(1, 1.3f));
        var sway = heals ? 0.1f : 0.15f;
        end = start + new Vector2(dice.Range(-sway, sway), heals ? dice.Range(1, 1.5f) : dice.Range(0.5f, 0.9f));
        size = type == DisplayType.CRIT ? (1.5f, 2, dice.Range(0.6f, 1)) : (1, heals ? 1.2f : 1.5f, dice.Range(0.6f, 1));
        age = 0;
        Node.Position = position with { Z = position.Z - dice.Range(2, 4) };
        Node.Scale = size.Start;
    }

    protected override void OnFrame()
    {
        age += Clock.Delta;
        var heals = displayType == DisplayType.HEALING;
        var (leap, settle) = heals ? (Ease.Linear, Ease.Linear) : (Ease.OutBack, Ease.OutQuad);
        var drift = (age - DriftStart) / lifeTime;
        if (drift >= 1)
            Node.Active = false;
        else if (drift < 0)
        {
            Node.XY = Vector2.Lerp(start, peak, leap.Apply(Maths.Clamp01(age / LeapTime)));
            Node.Scale = Maths.Lerp(size.Start, size.Pop, settle.Apply(Maths.Clamp01(age / PopTime)));
        }
        else
        {
            Node.XY = Vector2.Lerp(peak, end, settle.Apply(drift));
            Node.Scale = Maths.Lerp(size.Pop, size.End, drift * 2);
        }
    }

    [Template("Effects/HealthTick")]
    private static Node Build()
    {
        var tick = new HealthTick();
        return tick.text.With(tick);
    }
}
