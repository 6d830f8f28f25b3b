namespace Harnvale;

/// <summary>Starts its skeleton's clip some way in, so that figures side by side do not move as one.</summary>
public sealed class SkeletonAnimationOffset : Behaviour
{
    public float offset;

    protected override void OnStart() => Node.Get<Skeleton>()?.Current(0)?.TrackTime = offset;
}

/// <summary>Keeps its skeleton moving while the game is paused.</summary>
public sealed class SkeletonAnimatorWhenGamePaused : Behaviour
{
    protected override void OnCreate() => Node.Get<Skeleton>()?.Unscaled = true;
}

/// <summary>Dresses its skeleton.</summary>
public sealed class SkeletonSlots : Behaviour
{
    public SlotSettings[] skeletonSlots = [];

    protected override void OnStart()
    {
        foreach (var (slot, attachment) in skeletonSlots)
            Node.Get<Skeleton>()?.SetAttachment(slot, attachment);
    }

    public sealed record SlotSettings(string slot, string attachment);
}
