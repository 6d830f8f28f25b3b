namespace Harnvale;

/// <summary>
/// A developer's note of a floor's waves, as text, left in a scene to try a level by hand. It stays only in developer
/// mode, when it is switched on and holds text; otherwise it removes itself. What it hands over is kept, not yet played.
/// </summary>
public sealed class TestLevel : Singleton<TestLevel>
{
    public bool isTest;
    public string levelJson = "";

    public void FakeData()
    {
        if (App.IsDeveloper && levelJson != "")
            ShadowTowerConfig.floorDatas = levelJson;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
            return;
        if (App.IsDeveloper && isTest && levelJson != "")
            FakeData();
        else
            Node.Destroy();
    }
}
