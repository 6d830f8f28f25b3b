namespace Harnvale;

/// <summary>A word or a sum of gold that rises from a unit, fades and goes back to its pool.</summary>
public sealed class RisingText(Visual[] parts, float seconds, bool isIncome = false) : Behaviour
{
    private const float Rise = 0.7f;

    // The room between two sums of gold, one over the other, in world units.
    private const float Spacing = 0.04f;

    // How often, in seconds, the ways of two sums are looked at for a meeting.
    private const float LookStep = 0.05f;

    private readonly float seconds = seconds;
    private readonly bool isIncome = isIncome;
    private float age;

    /// <summary>
    /// Lifts a sum of gold over each other one still rising where it appears that it would run into before that one is gone,
    /// as when two miners pay at one moment, so that each is read. It rises faster than the older ones under it, so it then
    /// stays clear of them.
    /// </summary>
    public void KeepClear()
    {
        if (!isIncome)
            return;
        var risen = Stage.FindAll<RisingText>().Where(other => other != this && other.isIncome && other.Node.IsLive && other.age < 1)
            .OrderBy(other => other.Bounds.Min.Y);
        foreach (var other in risen)
        {
            var (mine, theirs) = (Bounds, other.Bounds);
            if (mine.Min.X < theirs.Max.X && theirs.Min.X < mine.Max.X && Meets(mine, other, theirs))
                Node.Y += theirs.Max.Y + Spacing - mine.Min.Y;
        }
    }

    // Whether this one, just shown, rises into the other one while that is still in sight.
    private bool Meets(Rect mine, RisingText other, Rect theirs)
    {
        for (var time = 0f; other.age + time / other.seconds < 1; time += LookStep)
        {
            var (up, theirsUp) = (Height(time / seconds), Height(other.age + time / other.seconds) - Height(other.age));
            if (mine.Min.Y + up < theirs.Max.Y + theirsUp && theirs.Min.Y + theirsUp < mine.Max.Y + up)
                return true;
        }
        return false;
    }

    private static float Height(float age) => Rise * Ease.OutQuad.Apply(MathF.Min(age, 1));

    private Rect Bounds => parts.Skip(1).Aggregate(parts[0].Bounds, (bounds, part) => bounds.Union(part.Bounds));

    protected override void OnEnable()
    {
        age = 0;
        Show();
    }

    protected override void OnFrame()
    {
        age += Clock.Delta / seconds;
        Show();
        if (age >= 1)
            Node.Active = false;
    }

    [Template("Effects/BlockTick")]
    private static Node Word() => Build(0.8f, new TextSprite("", 18) { Color = Color.Parse("#d5dde6") });

    [Template("Effects/GoldIncome")]
    private static Node Gold() => Income(Palette.Gold);

    [Template("Effects/GoldIncomeSash")]
    private static Node SashGold() => Income(Palette.Gem);

    private static Node Income(Color color) =>
        Build(1.3f, isIncome: true, new TextSprite("", 20) { Color = color }, new Sprite("icons/currency/GOLD").Scaled(0.34f).At(-0.48f, 0));

    private static Node Build(float seconds, params Visual[] parts) => Build(seconds, isIncome: false, parts);

    private static Node Build(float seconds, bool isIncome, params Visual[] parts)
    {
        foreach (var part in parts)
            part.Layer = Layer.Overlay;
        return new Node().With(new RisingText(parts, seconds, isIncome)).Holding(parts);
    }

    private void Show()
    {
        foreach (var part in parts)
        {
            part.LocalPosition = part.LocalPosition with { Y = Height(age) };
            part.Alpha = Maths.Clamp01((1 - age) * 3);
        }
    }
}
