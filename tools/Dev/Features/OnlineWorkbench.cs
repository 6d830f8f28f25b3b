/*
 * Builds online players through the backend's own calls, then opens the camp, duel, boss and
 * ranking screens with them. Enlist makes the seasoned player that most views start from; Camp
 * follows it with OpenCamp, which boots again, logs in and waits for the camp to load. InCamp and
 * AtHome add a path of taps to that. The bot's two starts muster units at the rival's level before
 * the fight is opened, and Charge then decides when its army attacks. Logging in and waiting for
 * the load come before whatever needs the session or the camp.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>The online screens, reached as a player reaches them, and the bot's online battles.</summary>
public static class OnlineWorkbench
{
    internal const string Veteran = "online";

    /// <summary>A player with a name, a saved army, a few duels behind them and a boss slot.</summary>
    [Profile(Veteran)]
    public static void Enlist()
    {
        Driver.Boot();
        var backend = BackendGM.Required;
        backend.Login();
        // Nothing is saved until the mission check that follows the login is done.
        Driver.Until(() => BtMissionConfig.IsCheckDone);
        CoreUser.ins.SaveName("Marigold Ashdown");
        CoreUser.ins.SaveIcon(6);
        (Unit.Type Type, int Count)[] army = [(SOLVANE, 1), (WYZZOR, 2), (ARCHER, 6), (KELVORN, 8), (TASKAR, 5), (GIANT, 2)];
        // Turns the pairs into a flat list with one name per unit: SOLVANE once, WYZZOR twice and
        // so on, 24 names in total.
        var units = army.SelectMany(group => Enumerable.Repeat(group.Type.ToString(), group.Count));
        BackendCloudFunction.Call(ServerFunction.SaveTeam, new SaveTeamArgs(TeamJson.Write(units)), null, null);
        // Each against a house army, read first and fought for a while, as the backend takes nothing else.
        CfBattleData.enemyId = "";
        for (var duel = 0; duel < 4; duel++)
            Fight(() => backend.Win());
        // The slot is chosen before Fight, because Fight begins with the rematch and makes the
        // claim only at its end.
        CfBattleData.indexBattleBoss = 7;
        Fight(() => backend.ClaimBossSlot(7, -1));
        backend.SendSingleLeaderboard(BackendStatistics.HeroLevel, 14);
        backend.SendSingleLeaderboard(USER_ATT.KILL_ENEMY, UserData.TotalEnemyKill);
        // These sends are given no callback to wait on, so a few frames pass before the profile
        // ends.
        Driver.Frames(3);
    }

    /// <summary>Every unit bought up to level 8 and no army yet: a newcomer who is sure to beat the first rivals.</summary>
    [Profile("online-drilled")]
    internal static void Drill()
    {
        BackendGM.Required.Login();
        Driver.Until(() => BackendGM.LoggedIn);
        UpgradeConfig.LoadConfig(null);
        Driver.Frames(3);
        foreach (var type in PlayerDataKeys.LevelledUnits)
        {
            // Seven rounds, for levels 1 to 7, take a unit from level 1 to 8.
            for (var level = 1; level < 8; level++)
            {
                // The price of this very step is credited before the upgrade is requested, so the
                // gold is there when it is charged.
                CurrencyConfig.PushToServer(UpgradeData.GetGoldUp(Enum.Parse<Unit.Type>(type), level), LocalType.SHOP);
                BackendCloudFunction.Call(ServerFunction.UpgradeUnit, new UpgradeUnitArgs(type), null, null);
            }
        }
        Driver.Frames(3);
    }

    [View(SCENE_NAME.Battle)]
    internal static void Camp()
    {
        Enlist();
        OpenCamp(duel: true);
    }

    [View("Battle-tower")]
    internal static void TowerCamp()
    {
        Enlist();
        OpenCamp(duel: false);
    }

    /// <summary>
    /// Enlist is left out on purpose: the camp opens without the name, army and duels that it would
    /// supply.
    /// </summary>
    [View("Battle-first-visit")]
    internal static void FirstVisit() => OpenCamp(duel: true);

    /// <summary>
    /// The taps rely on the army that Enlist saves, which has archers to drop.
    /// </summary>
    [View("Battle-editing")]
    internal static void Editing() => InCamp("online_edit", "unit-ARCHER/Drop", "hire-KELVORN");

    [View("Battle-upgrade")]
    internal static void Upgrade() => InCamp("online_upgrade", "choose-TASKAR");

    [View("Battle-opponents")]
    internal static void Opponents() => InCamp("online_battle");

    [View("Battle-missions")]
    internal static void Missions() => InCamp("online_missions");

    [View("Battle-tiers")]
    internal static void Tiers() => InCamp("online_tiers_title");

    [View("Battle-offline")]
    internal static void Offline()
    {
        // The connection is closed before the scene opens, so the scene has to load without it.
        BackendClient.Close();
        Driver.Open(SCENE_NAME.Battle);
    }

    [View(nameof(WorldBossV2))]
    internal static void Boss() => InCamp("online_boss_title");

    /// <summary>
    /// Slot 7 is the one that Enlist claims for the player.
    /// </summary>
    [View(nameof(LeaderBoardV2))]
    internal static void BossRanking() => InCamp("online_boss_title", "slot-7/Rank");

    [View(SCENE_NAME.PvP, Settle = 4)]
    internal static void Duel()
    {
        InCamp("online_battle", "item-0/online_fight");
        // The build buttons belong to the running battle, so the taps wait until it has started.
        Driver.Until(() => Game.instance is { hasStarted: true });
        Array.ForEach(["BuildGIANT", "BuildARCHER", "Attack"], TapAndSettle);
    }

    [View("PvP-won", Settle = 7)]
    internal static void DuelWon()
    {
        Duel();
        Game.Required.Win();
    }

    [View("PvP-lost", Settle = 7)]
    internal static void DuelLost()
    {
        Duel();
        Game.Required.Lose();
    }

    [View("MainMenu-boards")]
    internal static void Boards() => AtHome("btnBoards", "board-BATTLE");

    /// <summary>
    /// No board is tapped, so this shows the one that the screen opens on.
    /// </summary>
    [View("MainMenu-boards-slain")]
    internal static void SlainBoard() => AtHome("btnBoards");

    [View("MainMenu-boards-campaign")]
    internal static void CampaignBoard() => AtHome("btnBoards", "board-CAMP_NORMAL");

    [View(nameof(HeroBoardV2))]
    internal static void HeroBoard() => AtHome("btnTopHeroes");

    [View(nameof(EnterNameV2))]
    internal static void Name() => AtHome("btnEditName");

    [View(nameof(AvatarV2))]
    internal static void Avatar() => AtHome("btnEditIcon");

    [View(nameof(LoginV2))]
    internal static void Login()
    {
        BackendClient.Close();
        Driver.Open(SCENE_NAME.MainMenu);
        Driver.Tap("btnBoards");
    }

    [View(nameof(LoginV2) + "-refused")]
    internal static void LoginRefused()
    {
        Login();
        // The refusal is handed straight to the popup, with no login attempted.
        LoginV2.instance?.LoginDone(false, Terms.Get("online_login_error_NotAllowed"));
    }

    /// <summary>Level N is the Nth computer of the ladder, met with units of its own level.</summary>
    [BotStart(Level.GAME_TYPE.BATTLE)]
    internal static void StartDuel(int level, int _)
    {
        var computers = Backend.OnlineRules.Load(Content.Root).Ladder.computers;
        // Level 1 is index 0. Lower levels also meet the first computer, and levels past the end
        // meet the last. An empty ladder makes Clamp throw, as its maximum would lie below its
        // minimum.
        var rival = computers[Math.Clamp(level, 1, computers.Length) - 1];
        Muster(rival.level);
        BackendBattleGM.Required.LoadEnemyTeamData(Backend.ComputerLadder.IdOf(rival));
    }

    /// <summary>Level N is the Nth seat from the bottom, fought for with units of its guard's level.</summary>
    [BotStart(Level.GAME_TYPE.WORLD_BOSS)]
    internal static void StartBossFight(int level, int _)
    {
        // Slots count down from the top, so level 1 gives the highest index and level SlotCount
        // gives slot 0. With ten slots, level 1 would be slot 9 and level 10 slot 0. The clamp
        // keeps other levels within the board.
        var slot = BossBoardResult.SlotCount - Math.Clamp(level, 1, BossBoardResult.SlotCount);
        Muster(Backend.OnlineRules.Load(Content.Root).Ladder.house[slot].level);
        UISupport.CreatePopup<WorldBossV2>().Fight(slot, "");
    }

    /// <summary>There is no more gold to wait for: once the last of it is spent, the only move left is to attack.</summary>
    [BotMove(Level.GAME_TYPE.BATTLE)]
    internal static bool Charge()
    {
        var team = Game.Required.friendlyTeam;
        // Gold counts as spent once it cannot buy a KELVORN, and the queue must be empty too, so
        // that units already paid for are not left out of the attack. Until then the method
        // returns false and leaves the stance alone.
        var spent = team.gold < Unit.GetUnitData(KELVORN)!.cost && team.buildQueue.Count == 0;
        // The button is pressed only while the army is not yet attacking, so repeated moves do not
        // press it again.
        if (spent && !team.IsStanceAttack())
            Bot.Press(Hud.instance?.attackButton);
        return spent;
    }

    private static void Fight(Action won)
    {
        // The rematch must come before the result is reported. The game clock is moved on by two
        // minutes between them, so the fight seems to have lasted without anyone waiting.
        BackendGM.Required.Rematch();
        Driver.Frames(3);
        Driver.AdvanceClock(TimeSpan.FromMinutes(2));
        won();
    }

    private static void Muster(int unitLevel)
    {
        // The camp is loaded first, and the levels are then set over whatever the loading brought
        // in.
        Camp();
        foreach (var type in PlayerDataKeys.LevelledUnits)
            UpgradeData.SetPlayerLevel(Enum.Parse<Unit.Type>(type), unitLevel);
    }

    private static void TapAndSettle(string what)
    {
        Driver.Tap(what);
        Driver.Wait(0.4f);
    }

    private static void OpenCamp(bool duel)
    {
        Driver.Boot();
        BackendGM.Required.Login();
        // The mode is set before the scene opens, so that the camp loads as the duel's or the
        // tower's.
        UpgradeConfig.IsPvPMode = duel;
        Driver.Open(SCENE_NAME.Battle);
        Driver.Until(() => UpgradeUnitGM.Required.isLoadDone);
    }

    private static void InCamp(params string[] taps)
    {
        Camp();
        Array.ForEach(taps, TapAndSettle);
    }

    private static void AtHome(params string[] taps)
    {
        // Unlike OpenCamp, this does not boot again: the menu opens in the session that Enlist
        // logged in.
        Enlist();
        Driver.Open(SCENE_NAME.MainMenu);
        Array.ForEach(taps, TapAndSettle);
    }
}
