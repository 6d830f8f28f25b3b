namespace Harnvale.Engine;

/// <summary>All chance in the game. The same seed gives the same run.</summary>
public static class Dice
{
    private const int Steps = 1 << 24;
    private static Random rules = new();

    /// <summary>Chance that only changes how things look or sound, so that drawing on it never changes a battle.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => rules.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed)
    {
        rules = new Random(seed);
        Cosmetic = new Random(~seed);
    }

    /// <summary>The top is excluded; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => max > min ? rules.Next(min, max) : min;

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A generator with a sequence of its own.</summary>
    public static Random NewGenerator() => new(rules.Next());

    public static Guid NewGuid()
    {
        // The wall clock is mixed in, so that a run restarted on the same seed does not hand out the ids it has stored.
        Span<byte> bytes = stackalloc byte[16];
        rules.NextBytes(bytes);
        BitConverter.TryWriteBytes(bytes[8..], BitConverter.ToInt64(bytes[8..]) ^ Clock.UtcNow.Ticks);
        return new Guid(bytes);
    }
}
