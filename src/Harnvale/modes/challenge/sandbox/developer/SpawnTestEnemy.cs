namespace Harnvale;

/// <summary>A developer's shortcut in the sandbox: one unit of its kind for its side, through the panel and its meat.</summary>
public sealed class SpawnTestEnemy : Behaviour
{
    public Unit.Type type;
    public bool isFriend;

    protected override void OnCreate() => Node.Active = App.IsDeveloper;

    public void Spawn() => SandBoxV2.instance?.Spawn(type, isFriend);
}

/// <summary>Opens the developer's spawning popup over the battle.</summary>
public static class TestPopupSpawnEnemy
{
    public static SpawnEnemyV2 Open() => UISupport.CreatePopup<SpawnEnemyV2>();
}
