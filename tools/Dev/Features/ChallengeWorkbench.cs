using static Harnvale.Level;

namespace Harnvale.Dev;

/// <summary>The views of time attack, the tower, survival and the sandbox, and the bot's moves in them.</summary>
public static class ChallengeWorkbench
{
    private const int UnlockLevel = 6;

    [BotStart(GAME_TYPE.TIME_ATTACK)]
    public static void StartTimeAttack(int streak, int hardness) =>
        Start(AttackTimeStreakData.KEY_STREAK, streak, SceneUtils.LoadAttackTimeLevel);

    [BotStart(GAME_TYPE.SHADOW_TOWER)]
    public static void StartTower(int floor, int hardness) =>
        Start("Level_Shadow_Tower", floor, (level, _) => SceneUtils.LoadShadowLevel(level));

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

    /// <summary>
    /// Where the enemy statue counts for nothing, the army holds at home between waves and goes out only to meet one, rather
    /// than waiting at the enemy's gate for the next wave to appear in its midst.
    /// </summary>
    [BotMove(GAME_TYPE.TIME_ATTACK, Order = Commander.Order - 1)]
    [BotMove(GAME_TYPE.SHADOW_TOWER, Order = Commander.Order - 1)]
    [BotMove(GAME_TYPE.SURVIVAL, Order = Commander.Order - 1)]
    public static bool HoldBetweenWaves()
    {
        if (!Game.Required.hasStarted)
            return false;
        Commander.Buy();
        Commander.Take(Game.Required.enemyTeam.militaryPopulation == 0 ? Team.Stance.DEFEND : Commander.ChooseStance());
        return true;
    }

    [BotMove(GAME_TYPE.SAND_BOX)]
    public static bool SendGiants()
    {
        // The sandbox's units stand outside the population, so the bot counts the living ones.
        var team = Game.Required.friendlyTeam;
        if (!team.units.Exists(unit => unit != team.statue && !unit.IsDead()))
        {
            SandBoxV2.Required.Spawn(Unit.Type.GIANT, isFriend: true);
            SandBoxV2.Required.Attack();
        }
        return true;
    }

    [View("AttackTime")]
    internal static void TimeAttack() => Show(GAME_TYPE.TIME_ATTACK, 32);

    /// <summary>Before the first wave, while both clocks run.</summary>
    [View("AttackTime-countdown")]
    internal static void TimeAttackCountdown() => Show(GAME_TYPE.TIME_ATTACK, 5);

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

    /// <summary>The enemy's answer to the player's opening card.</summary>
    [View(nameof(SurvivalReceiveV2))]
    internal static void EnemyCard()
    {
        Bot.Start(GAME_TYPE.SURVIVAL, 3);
        Driver.Until(() => SurvivalV2.instance != null);
        Driver.Wait(0.5f);
        Driver.Tap(SurvivalV2.instance!.survivalItems[0]);
        Driver.Until(() => SurvivalReceiveV2.instance != null);
    }

    /// <summary>After the last wave: the player's army still at home, the enemy's by its statue, and the word to attack.</summary>
    [View("Survival-last-wave", Settle = 0.5f)]
    internal static void SurvivalLastWave()
    {
        const float Longest = 200;
        const float Step = 0.5f;
        Bot.Start(GAME_TYPE.SURVIVAL, 3);
        var game = Game.Required;
        game.friendlyStatue.SetHealth(1_000_000);
        var tip = $"\"{Terms.Get("tip_last_wave")}\"";
        for (var waited = 0f; !Sight.Shows(tip); waited += Step)
        {
            if (waited > Longest || game.hasEnded)
                throw new Failure("The battle was never told how to end.");
            // The cards are taken as they come, and the army stays at home.
            Bot.Play(idle: true, limit: Step);
            if (game.enemyTeam.militaryPopulation == 0)
                game.enemyTeam.BuildUnit(Unit.Type.KELVORN);
        }
    }

    [View("SandBox")]
    internal static void SandBox()
    {
        Bot.Start(GAME_TYPE.SAND_BOX, 1);
        Driver.Wait(2);
    }

    [View("Survival-win")]
    internal static void SurvivalWon()
    {
        EnemyCard();
        Game.Required.Win();
        Driver.Until(nameof(WinMenu));
    }

    [View("AttackTime-defeat")]
    internal static void TimeAttackLost()
    {
        Bot.Start(GAME_TYPE.TIME_ATTACK, 12);
        Driver.Until(() => Game.Required.hasStarted);
        Game.Required.Lose();
        Driver.Until(nameof(DefeatMenu));
    }

    [View("SelectLevelV2-survival")]
    internal static void SurvivalPicker()
    {
        Driver.Open(Driver.EmptyScene);
        Prefs.SetInt(UserData.Survival_Current_Streak, 7);
        SurvivalMenuUI.BtnLevel_Click();
    }

    /// <summary>The streak buttons that only developers see.</summary>
    [View("PlayMenu-developer")]
    internal static void PlayMenuForDevelopers()
    {
        App.IsDeveloper = true;
        Driver.Open(StringConfig.Scene_PlayMenu);
    }

    /// <summary>Out of meat, a unit's button opens the shop over the panel.</summary>
    [View("SandBox-meat")]
    internal static void SandBoxWithoutMeat()
    {
        SandBox();
        ShopData.meats = 10;
        SandBoxV2.Required.Spawn(Unit.Type.GIANT, isFriend: true);
        Driver.Until(() => ShopMeatsV2.instance != null);
    }

    [View("SandBox-developer")]
    internal static void SandBoxForDevelopers()
    {
        App.IsDeveloper = true;
        SandBox();
    }

    /// <summary>Over the sandbox, with a kind being chosen.</summary>
    [View(nameof(SpawnEnemyV2))]
    internal static void Spawning()
    {
        SandBoxForDevelopers();
        Driver.Tap("btnTestSpawn");
        Driver.Until("FriendType");
        Driver.Tap("FriendType");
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
