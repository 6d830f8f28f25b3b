namespace Harnvale.Engine;

/// <summary>What a routine yields. Every wait but a nested routine lasts at least until the next frame.</summary>
public readonly struct Wait
{
    // Sums of sixtieths fall a hair short of the round number that they should reach.
    private const double Slack = 1e-6;

    private readonly double until;
    private readonly bool real;
    private readonly Func<bool>? condition;

    private Wait(double until = 0, bool real = false, Func<bool>? condition = null, IEnumerable<Wait>? nested = null)
    {
        this.until = until;
        this.real = real;
        this.condition = condition;
        Nested = nested;
    }

    public static Wait Frame => default;

    internal IEnumerable<Wait>? Nested { get; }

    internal bool IsOver => condition?.Invoke() ?? (real ? Clock.ExactRealTime : Clock.ExactTime) + Slack >= until;

    public static Wait Seconds(float seconds) => new(Clock.ExactTime + seconds);

    public static Wait RealSeconds(float seconds) => new(Clock.ExactRealTime + seconds, real: true);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>Runs another routine's steps in this one.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(nested: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
