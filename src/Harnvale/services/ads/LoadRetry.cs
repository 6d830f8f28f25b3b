namespace Harnvale;

/// <summary>The one timer that asks for an ad again after a failed load: after 2, 4, 8, 16, 32 and from then on 64 real seconds.</summary>
public sealed class LoadRetry
{
    private const int MostDoublings = 6;

    /// <summary>Failures in a row.</summary>
    public int Attempt { get; private set; }

    public void Schedule(Action load)
    {
        Attempt++;
        Tween.KillAll(this);
        Tween.Delay(1 << Math.Min(MostDoublings, Attempt), load).Unscaled().OwnedBy(this);
    }

    public void Reset()
    {
        Attempt = 0;
        Tween.KillAll(this);
    }
}
