namespace Harnvale.Engine;

/// <summary>Tweens, pauses and calls on one time line. Its own clock and owner hold for all of them.</summary>
public sealed class Sequence() : Tween(0, null)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    /// <summary>After everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(lastStart = Duration, tween);

    public Sequence Then(Action action) => Then(Delay(0, action));

    /// <summary>Together with the tween last added by <see cref="Then(Tween)"/>.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence ThenWait(float seconds)
    {
        lastStart = Duration += seconds;
        return this;
    }

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((start, tween));
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void BeginPass()
    {
        foreach (var (_, tween) in parts)
            tween.Reset();
    }

    private protected override void Show(float progress)
    {
        for (var i = 0; i < parts.Count && IsActive; i++)
            parts[i].Tween.Seek(progress * Duration - parts[i].Start);
    }
}
