namespace Harnvale;

/// <summary>The store of the first endless mode, in the marsh.</summary>
public static class EndlessGrulksData
{
    public static readonly EndlessRun Run = new("endlessGrulks_", "EndlessGrulkDiscovered_", CampaignData.ENDLESS_GRULKS_SAVE_SLOT)
    {
        LevelName = "Endless Grulks/EndlessGrulks",
        LaunchType = Level.GAME_TYPE.ENDLESS_GRULKS,
        MenuScene = StringConfig.Scene_EndlessGrulksPlay,
        Backdrop = "marsh-night",
    };

    /// <summary>Other modes pick their music by it.</summary>
    public static int _currentDay => Run._currentDay;
}

/// <summary>A night of the first endless mode.</summary>
public sealed class EndlessGrulks() : EndlessNight(EndlessGrulksData.Run);

/// <summary>The menu of the first endless mode, which also leads to the second.</summary>
public sealed class EndlessGrulksMenu() : EndlessMenu(EndlessGrulksData.Run)
{
    [Scene(StringConfig.Scene_EndlessGrulksPlay)]
    private static void Build(Scene scene) => new EndlessGrulksMenu().Build(
        scene, "mode_ENDLESS_GRULKS", "endless_about", Unit.Type.ZOMBIE_TANK, other: EndlessSpartasData.Run, "ENDLESS_SPARTAS");
}
