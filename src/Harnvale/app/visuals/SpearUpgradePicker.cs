namespace Harnvale;

/// <summary>Shows the one spear model that belongs to an upgrade level.</summary>
public sealed class SpearUpgradePicker : Behaviour
{
    public Node[] spears = [];

    public void SetSpear(int level)
    {
        for (var i = 0; i < spears.Length; i++)
            spears[i].Active = i == level;
    }
}
