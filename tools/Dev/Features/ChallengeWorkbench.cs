using static Harnvale.Level;

namespace Harnvale.Dev;

/// <summary>The views of time attack, the tower, survival and the sandbox, and the bot's moves in them.</summary>
public static class ChallengeWorkbench
{
    private const int UnlockLevel = 6;

    [BotStart(GAME_TYPE.TIME_ATTACK)]
    public static void StartTimeAttack(int streak, int hardness) => Start(AttackTimeStreakData.KEY_STREAK, streak, SceneUtils.LoadAttackTimeLevel);

    [BotStart(GAME_TYPE.SHADOW_TOWER)]
    public static void StartTower(int floor, int hardness) => Start("Level_Shadow_Tower", floor, (level, _) => SceneUtils.LoadShadowLevel(level));

    [BotStart(GAME_TYPE.SURVIVAL)]
    public static void StartSurvival(int streak, int hardness) =>
        Start(UserData.Survival_Current_Streak, streak, (level, _) => SceneUtils.LoadSurvivalLevel(level));

    [BotStart(GAME_TYPE.SAND_BOX)]
    public static void StartSandBox(int level, int hardness)
    {
        Driver.Open(Driver.EmptyScene);
        ShopData.meats = RemoteData.MeatStart;
        SceneUtils.Launch("SandBox", GlobalGameConfig.LevelSandboxToLoad, 1, GAME_TYPE.SAND_BOX, 0);
    }

    [BotMove(GAME_TYPE.SURVIVAL, EvenWhenIdle = true)]
    public static bool TakeTheRarestCard() =>
        SurvivalV2.instance is { IsClosing: false } offer && Bot.Press(offer.survivalItems.MaxBy(view => view.Data?.rarity));

    [BotMove(GAME_TYPE.SAND_BOX)]
    public static bool SendGiants()
    {
        if (Game.Required.friendlyTeam.militaryPopulation == 0)
        {
            for (var i = 0; i < 3; i++)
                SandBoxV2.Required.Spawn(Unit.Type.GIANT, isFriend: true);
            SandBoxV2.Required.Attack();
        }
        return true;
    }

    [View("AttackTime")]
    internal static void TimeAttack() => Show(GAME_TYPE.TIME_ATTACK, 32);

    [View("ShadowTower")]
    internal static void Tower() => Show(GAME_TYPE.SHADOW_TOWER, 12);

    [View("Survival")]
    internal static void Survival() => Show(GAME_TYPE.SURVIVAL, 28);

    [View(nameof(SurvivalV2))]
    internal static void Offer()
    {
        Survival();
        Driver.Until(() => SurvivalV2.instance != null);
        Driver.Wait(0.5f);
    }

    [View(nameof(SurvivalReceiveV2), Settle = 0.1f)]
    internal static void EnemyCard()
    {
        Offer();
        TakeTheRarestCard();
        Driver.Until(() => SurvivalReceiveV2.instance != null);
        Driver.Wait(0.6f);
    }

    [View("SandBox")]
    internal static void SandBox()
    {
        Bot.Start(GAME_TYPE.SAND_BOX, 1);
        Driver.Wait(2);
    }

    private static void Show(GAME_TYPE mode, float seconds)
    {
        Bot.Start(mode, 3);
        Bot.Play(limit: seconds);
    }

    /// <summary>Logged in, as a player is, since the backend holds what a unit level is worth.</summary>
    private static void Start(string key, int progress, Action<int, float> launch)
    {
        Driver.Open(Driver.EmptyScene);
        CampaignWorkbench.Reach(UnlockLevel + progress);
        BackendGM.Required.Login();
        Driver.Until(() => BackendGM.LoggedIn);
        UpgradeConfig.LoadConfig(null);
        Driver.Frames(3);
        Prefs.SetInt(key, progress);
        launch(progress, 0);
    }
}
