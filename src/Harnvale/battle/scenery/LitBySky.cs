namespace Harnvale;

/// <summary>Tints everything under its node with the light of the hour.</summary>
public sealed class LitBySky : Behaviour
{
    private Color? applied;

    /// <summary>The colour in full daylight.</summary>
    public Color ByDay { get; init; } = Color.White;

    protected override void OnLateFrame()
    {
        var light = (Sky.Current?.Light ?? Color.White) * ByDay;
        if (light == applied)
            return;
        applied = light;
        Tint(Node, light);
    }

    private static void Tint(Node node, Color light)
    {
        if (node is Visual visual)
            visual.Color = light;
        for (var i = 0; i < node.Children.Count; i++)
            Tint(node.Children[i], light);
    }
}
