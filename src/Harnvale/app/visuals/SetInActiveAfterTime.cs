namespace Harnvale;

/// <summary>Hides its node a while after each showing, also in a paused game.</summary>
public sealed class SetInActiveAfterTime : Behaviour
{
    public float secondsToWait;

    private Tween? countdown;

    protected override void OnEnable()
    {
        if (countdown == null)
            countdown = Tween.Delay(secondsToWait, Deactivate).Unscaled().OwnedBy(this);
        else
            countdown.Restart();
    }

    protected override void OnDisable() => countdown?.Rewind();

    protected override void OnDestroy() => countdown?.Kill();

    private void Deactivate()
    {
        if (Node.IsLive)
            Node.Active = false;
    }
}

/// <summary>Hides its node a while of game time after it is told to.</summary>
public sealed class SetInActiveAfterTimeOnDemand : Behaviour
{
    public float secondsToWait;

    public void StartTimer() => Run(Countdown());

    private IEnumerable<Wait> Countdown()
    {
        yield return Wait.Seconds(secondsToWait);
        Node.Active = false;
    }
}
