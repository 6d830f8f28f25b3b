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

    /// <summary>As a developer sees it: the panel is reached only under --developer.</summary>
    [View(TestUI.SceneName)]
    private static void TestPanel()
    {
        var wasDeveloper = App.IsDeveloper;
        App.IsDeveloper = true;
        Driver.Open(TestUI.SceneName);
        App.IsDeveloper = wasDeveloper;
    }
}
