namespace Harnvale;

/// <summary>Plays a state of its node's animator again and again, with pauses of random length.</summary>
public class AnimationTimeOffset : Behaviour
{
    public string animation = "";
    public float constantPeriodToWaitFor;
    public float randomPeriodToWaitFor;

    protected virtual string? State => animation;

    public void SetAnimation()
    {
        if (State != null)
            Node.Get<Animator>()?.Play(State);
        Schedule();
    }

    protected override void OnEnable() => Schedule();

    protected override void OnDisable() => CancelCalls();

    private void Schedule() => CallLater(constantPeriodToWaitFor + Dice.Cosmetic.Range(0, randomPeriodToWaitFor), SetAnimation);
}

/// <summary>The same for the animator's initial state, which holds still until its first turn.</summary>
public sealed class AnimationTimeOffsetForAnimations : AnimationTimeOffset
{
    protected override string? State => Node.Get<Animator>()?.InitialState;

    protected override void OnEnable()
    {
        Node.Get<Animator>()?.Stop();
        base.OnEnable();
    }
}
