namespace Harnvale;

/// <summary>A word or a sum of gold that rises from a unit, fades and goes back to its pool.</summary>
public sealed class RisingText(Visual[] parts, float seconds) : Behaviour
{
    private const float Rise = 0.7f;

    private float age;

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
        Build(1.3f, new TextSprite("", 20) { Color = color }, new Sprite("icons/currency/GOLD").Scaled(0.34f).At(-0.48f, 0));

    private static Node Build(float seconds, params Visual[] parts)
    {
        foreach (var part in parts)
            part.Layer = Layer.Overlay;
        return new Node().With(new RisingText(parts, seconds)).Holding(parts);
    }

    private void Show()
    {
        foreach (var part in parts)
        {
            part.LocalPosition = part.LocalPosition with { Y = Rise * Ease.OutQuad.Apply(MathF.Min(age, 1)) };
            part.Alpha = Maths.Clamp01((1 - age) * 3);
        }
    }
}
