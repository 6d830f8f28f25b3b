namespace Harnvale;

/// <summary>Stands a piece of scenery among the units: the lower on the field, the further in front.</summary>
public sealed class SortingOrder : Behaviour
{
    protected override void OnStart()
    {
        Node.GetBelow<Visual>()?.Layer = Layer.Stage;
        Game.SetRenderLayer(Node);
    }
}
