namespace Harnvale;

/// <summary>The player's climb up the shadow tower.</summary>
public static class ShadowTowerConfig
{
    public const int levelPerFloor = 30;

    /// <summary>The waves that a developer's <see cref="TestLevel"/> handed over, as text.</summary>
    public static string? floorDatas;

    public static bool isComplete;

    public static string GetShowFloor() => (UserData.LevelShadowTower + 1).ToString();

    public static int GetIndexFloor(int floor) => floor / levelPerFloor;

    public static int GetCurFloor(int floor) => floor % levelPerFloor;

    public static void PassFloor()
    {
        if (Game.levelToPlay < UserData.LevelShadowTower)
            return;
        UserData.LevelShadowTower++;
        if (LadderBoard.Post(USER_ATT.Floor, UserData.LevelShadowTower))
            BackendGM.Required.PassFloor();
    }
}
