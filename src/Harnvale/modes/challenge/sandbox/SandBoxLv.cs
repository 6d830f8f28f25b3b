namespace Harnvale;

/// <summary>The free battle, in which the player makes both armies.</summary>
public sealed class SandBoxLv : ChallengeLevel
{
    public override GAME_TYPE GetGameType() => GAME_TYPE.SAND_BOX;

    public override void LoadBackground()
    {
        base.LoadBackground();
        backgroundObject?.Attach(new Thunderstorm());
    }

    public void Begin()
    {
        // The stance tips point at buttons that this mode hides.
        isInRailsTutorial = true;
        Battle.friendlyTeam.gold = 0;
        Battle.friendlyStatue.isPassiveIncomeEnabled = false;
        SandBoxV2.instance?.Defend();
        SandBoxV2.instance?.StartGame();
    }

    /// <summary>Only the statues count: the sides' numbers rise and fall as the player pleases.</summary>
    public override void UpdateWinCondition()
    {
        if (Game.instance is not { friendlyTeam: { } player, enemyTeam: { } computer } game)
            return;
        if (player.IsStatueDead())
            game.Lose();
        else if (computer.IsStatueDead())
            game.Win();
    }

    protected override void OnStart() => Begin();

    [Scene("SandBox")]
    private static void BuildScene(Scene scene)
    {
        BattleScene.Build(scene);
        SandBoxV2.Install(scene);
    }
}

/// <summary>Whether the sandbox still has to be explained.</summary>
public static class SandBoxUtils
{
    public const string KEY_SANDBOX_TUTORIAL = "KEY_SANDBOX_TUTORIAL";

    public static bool OnTutorial
    {
        get => Prefs.GetBool(KEY_SANDBOX_TUTORIAL, true);
        set => Prefs.SetBool(KEY_SANDBOX_TUTORIAL, value);
    }
}
