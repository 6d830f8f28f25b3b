namespace Harnvale;

/// <summary>
/// The number that pops out of a unit when it is hurt or healed. Hundreds fly at once, so it moves itself without tweens.
/// </summary>
public sealed class HealthTick : Behaviour
{
    private const float PopTime = 0.1f;
    private const float LeapTime = 0.15f;
    private const float DriftStart = 0.2f;

    // In a crowd the numbers of many blows start at one spot. The field is cut into cells of about a number's size,
    // and a number that is still popping holds its cell; the next takes the nearest free cell around its spot, first
    // above, then beside, so that each can be read. Only when all of them are held does it land where it may.
    private const float CellWidth = 0.5f;
    private const float CellHeight = 0.4f;
    private const float PoppingTime = LeapTime + DriftStart;
    private const int MostCells = 512;

    // A number fades as it drifts off, so that the new ones stand out from the old.
    private const float FadeWhileDrifting = 0.55f;

    // It shrinks as it drifts off too, but never below 16 px at 720p, where it could no longer be read.
    private const float FontSize = 18;
    private const float LeastEnd = 16.2f / FontSize;

    private static readonly (int X, int Y)[] Cluster =
    [
        (0, 0), (0, 1), (-1, 0), (1, 0), (-1, 1), (1, 1), (0, 2), (-1, 2), (1, 2), (-2, 0), (2, 0), (-2, 1), (2, 1), (0, 3),
        (-2, 2), (2, 2), (-1, 3), (1, 3), (-3, 0), (3, 0), (-3, 1), (3, 1), (0, 4),
    ];

    private static readonly Dictionary<(int X, int Y), HealthTick> Held = [];

    private static readonly Color Orange = new(1, 165 / 255f, 0);

    public readonly TextSprite text = new("", FontSize) { Layer = Layer.Overlay };
    public Color healingColor = new(0, 1, 0);
    public float lifeTime = 0.45f;
    public DisplayType displayType;

    private Vector2 start;
    private Vector2 peak;
    private Vector2 end;
    private (float Start, float Pop, float End) size;
    private float age;
    private (int X, int Y)? held;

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
        age = 0;
        held = null;
        start = ClearSpot(position.XY());
        peak = start + new Vector2(0, dice.Range(1, 1.3f));
        var sway = heals ? 0.1f : 0.15f;
        end = start + new Vector2(dice.Range(-sway, sway), heals ? dice.Range(1, 1.5f) : dice.Range(0.5f, 0.9f));
        size = type == DisplayType.CRIT ? (1.5f, 2, dice.Range(LeastEnd, 1)) : (1, heals ? 1.2f : 1.5f, dice.Range(LeastEnd, 1));
        Node.Position = new Vector3(start, position.Z - dice.Range(2, 4));
        Node.Scale = size.Start;
    }

    /// <summary>The spot itself, or the nearest place around it that no popping number holds; that place is then held.</summary>
    public Vector2 ClearSpot(Vector2 spot)
    {
        var cell = (X: (int)MathF.Floor(spot.X / CellWidth), Y: (int)MathF.Floor(spot.Y / CellHeight));
        if (Held.Count > MostCells)
        {
            foreach (var (place, holder) in Held)
            {
                if (!holder.Holds(place))
                    Held.Remove(place);
            }
        }
        foreach (var (x, y) in Cluster)
        {
            var place = (cell.X + x, cell.Y + y);
            if (Held.TryGetValue(place, out var holder) && holder.Holds(place))
                continue;
            Held[place] = this;
            held = place;
            return spot + new Vector2(x * CellWidth, y * CellHeight);
        }
        return spot;
    }

    private bool Holds((int X, int Y) cell) => Node.IsLive && Node.Active && age < PoppingTime && held == cell;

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
            text.Alpha = 1 - FadeWhileDrifting * drift;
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
