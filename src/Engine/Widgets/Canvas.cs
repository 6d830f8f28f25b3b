namespace Harnvale.Engine;

/// <summary>The root of some interface, covering the window. The higher its order, the further in front it lies.</summary>
public class Canvas : Widget
{
    public Canvas(int order = 0, params IEnumerable<Node?> children) : base("Canvas")
    {
        Order = order;
        this.Filled().Holding(children);
    }

    public int Order { get; }

    protected override void OnLiveChanged() => Interface.Update(this);
}
