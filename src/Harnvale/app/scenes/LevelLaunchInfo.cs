namespace Harnvale;

// What a menu hands over to the battle scene through SceneUtils.SaveLevelInfo.
public partial class Game
{
    /// <summary>The level to build, such as "Level7" or "Battle/Survival_2".</summary>
    public static string levelToLoad = "Level1";

    /// <summary>The level number, floor or streak of the battle.</summary>
    public static int levelToPlay = 1;
}
