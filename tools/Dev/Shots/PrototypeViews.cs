using Harnvale.Prototypes.BallDrop;

namespace Harnvale.Dev;

/// <summary>The prototypes, once something is going on in them.</summary>
public static class PrototypeViews
{
    [View(BallDropScene.Name)]
    private static void BallDrop()
    {
        Driver.Open(BallDropScene.Name);
        Driver.Wait(21);
    }
}
