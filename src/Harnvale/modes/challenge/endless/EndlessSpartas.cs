namespace Harnvale;

/// <summary>The store of the second endless mode, in the ash lands. Its armory sells no barricade.</summary>
public static class EndlessSpartasData
{
    public static readonly EndlessRun Run = new("endlessSpartas_", "EndlessSpartaDiscovered_", CfData.slotEndllessSparta)
    {
        LevelName = "Endless Grulks/EndlessSpartas",
        LaunchType = Level.GAME_TYPE.ENDLESS_SPARTAS,
        MenuScene = EndlessSpartasMenu.SceneName,
        Backdrop = "volcanic-night",
        LeaderboardId = ServiceSettings.Current.endlessLeaderboardId,
    };
}

/// <summary>A night of the second endless mode.</summary>
public sealed class EndlessSpartas() : EndlessNight(EndlessSpartasData.Run);

/// <summary>The menu of the second endless mode.</summary>
public sealed class EndlessSpartasMenu() : EndlessMenu(EndlessSpartasData.Run)
{
    public const string SceneName = "EndlessSpartasPlay";

    [Scene(SceneName)]
    private static void Build(Scene scene) => new EndlessSpartasMenu().Build(
        scene, "ENDLESS_SPARTAS", "endless_siege_about", Unit.Type.ZOMBIE_LEADER, other: EndlessGrulksData.Run, "mode_ENDLESS_GRULKS");
}
