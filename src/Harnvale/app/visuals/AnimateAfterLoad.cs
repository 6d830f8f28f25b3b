namespace Harnvale;

/// <summary>Holds its node's animator back until the frame after the node is shown.</summary>
public sealed class AnimateAfterLoad : Behaviour
{
    protected override void OnEnable() => Node.Get<Animator>()?.Enabled = false;

    protected override void OnFrame() => Node.Get<Animator>()?.Enabled = true;
}
