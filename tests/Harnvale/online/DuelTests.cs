/*
 * Runs whole duels and their aftermath through the game's own screens, and compares what the
 * device holds with what the backend was told. Most tests put an OnlineRig between the game and
 * the built-in backend, note how many requests of a kind have gone out, act, and compare the count
 * again. The others start fresh sessions on folders of their own, where state passes from one
 * session to the next through those folders and the server. An army must be saved or a profile
 * applied before the camp is used, and a battle must be ready before it is won or lost.
 */
using static Harnvale.Tests.OnlineRig;

namespace Harnvale.Tests;

/// <summary>
/// A baseline count is taken only after the battle is ready, because logging in and opening the
/// camp may send requests of their own.
/// </summary>
public class DuelTests
{
    [GameFact]
    public void TheDefenderStandsAndTheAttackerGetsItsWorthInGold()
    {
        LogIn();
        // The army has 45 names, but only 29 units may stand. The gold of the first case adds up
        // to 4400, as 100 plus 800 plus 28 times 125, so it prices 29 units as well.
        string[] mixed = ["GIANT", "DRAGON", .. Enumerable.Repeat("KELVORN", 43)];
        (string? Army, bool Boss, int Units, int Gold)[] cases =
        [
            (TeamJson.Write(mixed), false, 29, 100 + 800 + 28 * 125),
            ("", false, 0, 600),
            ("{broken", false, 0, 600),
            (TeamJson.Write(["ARCHER"]), true, 1, 0),
        ];
        // These two allies are set for all the cases, yet only the boss battle may field them. The
        // other cases expect none, which shows that an ordinary duel ignores the list.
        CfBattleData.friendTeams = TeamJson.Write(["TASKAR", "TASKAR"]);
        foreach (var (army, boss, units, gold) in cases)
        {
            (CfBattleData.enemyTeams, CfBattleData.battleWorldBoss) = (army, boss);
            // The armies are set before the scene loads, since the battle reads them as it is
            // built. An empty or broken army must still give a running battle, with no defenders
            // and 600 gold.
            SceneUtils.SaveLevelInfo("Battle/PvP_0", 0, Level.GAME_TYPE.BATTLE);
            Scenes.Load(SCENE_NAME.PvP);
            Driver.Frames(2);
            var game = Game.Required;

            Assert.Equal(units, game.enemyTeam.units.Count(unit => unit is not Statue));
            Assert.Equal(boss ? 2 : 0, game.friendlyTeam.NumberOfUnitsOfType(Unit.Type.TASKAR));
            // Units are counted two frames after the load, but gold is read only after six more
            // seconds, so the test must not be shortened to the first frames.
            Driver.Wait(6);
            Assert.Equal(gold, game.friendlyTeam.gold);
        }
    }

    [GameFact]
    public void ABeatenRivalIsHiddenAndLeavingADuelReportsNothing()
    {
        var rig = new OnlineRig();
        Veteran();
        Tap("online_battle", "item-0/online_fight");
        AwaitBattle();
        // The rival's id is kept here because the next duel may replace it.
        var (rival, reports) = (CfBattleData.enemyId, rig.Sent(ServerFunction.UpdatePlayerStatistics));
        OpenCamp();
        // The first duel is left with no result, by loading the camp directly, and the number of
        // statistics requests must not move.
        Assert.Equal(reports, rig.Sent(ServerFunction.UpdatePlayerStatistics));

        Tap("online_battle", "item-0/online_fight");
        AwaitBattle();
        // The clock goes forward before the win, or the backend would refuse the result and the
        // rival would stay on the board.
        FightAWhile();
        Game.Required.Win();
        Driver.Wait(0.2f);
        OpenCamp();
        Tap("online_battle");

        Assert.DoesNotContain(Stage.Find<BattleBoardScrollView>()!.Rows, row => row.auId == rival);
        // The player's victories and the mission's progress are kept apart, and both must stand at
        // five. That number depends on what the profile had stored before this win.
        Assert.Equal((5, 5), (CoreUser.ins.GetVictory(), BtMissionConfig.GetProcess(CfMissionType.WIN_4ST)));
    }

    /// <summary>A duel left in the wait after its end tells the backend its result once, and pays no reward that it never showed.</summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADuelLeftBeforeItsScreenSendsItsReportOnce(bool won)
    {
        var rig = new OnlineRig();
        Veteran();
        Tap("online_battle", "item-0/online_fight");
        AwaitBattle();
        // Both counts are taken before the result is decided, so the later sums hold only what the
        // end of the duel sends.
        var (reports, gold) = (rig.Sent(ServerFunction.UpdatePlayerStatistics), rig.Sent(ServerFunction.AddGold));
        if (won)
            Game.Required.Win();
        else
            Game.Required.Lose();
        // One second after the end the report is still waiting. This proves that the player leaves
        // inside that wait, and not after the report has gone.
        Driver.Wait(1);
        Assert.Equal(reports, rig.Sent(ServerFunction.UpdatePlayerStatistics));
        // A won duel costs nothing to leave, and nothing is asked.
        Driver.Play(won ? "tap Pause\ntap Quit\nuntil MainMenu" : "tap Pause\ntap Quit\ntap Yes\nuntil MainMenu");
        Driver.Wait(4);
        // A won duel is paid as it is left: its reward gold goes once, as from its screen.
        Assert.Equal((reports + 2, gold + (won ? 1 : 0)), (rig.Sent(ServerFunction.UpdatePlayerStatistics), rig.Sent(ServerFunction.AddGold)));
        // No call may remain noted once the duel has been left and its requests sent.
        Assert.Empty(NotedCalls.All);
    }

    [GameFact]
    public void AFightForASeatWithoutAnArmyOfOnesOwnSaysSo()
    {
        // The rig is discarded because its constructor already makes it the backend client's
        // transport, and this test counts no requests.
        _ = new OnlineRig();
        LogIn();
        OpenCamp();
        var board = UISupport.CreatePopup<WorldBossV2>();
        Driver.Wait(1);
        // The player has only logged in on the settled profile and saved no army, so the fight
        // must end in a notice with the scene still the camp.
        board.Fight(3, "");
        Driver.Wait(0.5f);
        Assert.Equal(
            ("Save your own army before you fight for a seat.", SCENE_NAME.Battle),
            (Sight.TextOf((Widget)Stage.Find<NoticeV2>()!.Node), Scenes.Current));
    }

    [GameFact]
    public void ADuelsReportWaitsForItsRewardsAndHoldsNothingElse()
    {
        var rig = new OnlineRig();
        Veteran();
        Tap("online_battle", "item-0/online_fight");
        AwaitBattle();
        var (reports, gold) = (rig.Sent(ServerFunction.UpdatePlayerStatistics), rig.Sent(ServerFunction.AddGold));
        Game.Required.Win();
        // This gold has nothing to do with the duel. It must go out within the second while the
        // duel's report waits, hence one more gold request and no more statistics requests.
        CurrencyConfig.PushToServer(5, LocalType.SHOP);
        Driver.Wait(1);
        Assert.Equal((reports, gold + 1), (rig.Sent(ServerFunction.UpdatePlayerStatistics), rig.Sent(ServerFunction.AddGold)));

        Driver.Until(() => Hud.Required.winScreen.Active, 4);
        Driver.Wait(1);
        // One result adds two requests that contain the statistics function's name, so the
        // expected rise is two and not one.
        Assert.Equal(reports + 2, rig.Sent(ServerFunction.UpdatePlayerStatistics));
        // The shop's gold accounts for one request, so anything above that comes from the duel's
        // rewards.
        Assert.True(rig.Sent(ServerFunction.AddGold) > gold + 1);
        Assert.Empty(NotedCalls.All);
    }

    [GameFact]
    public void TheEloCountsUpAndCountsAgainForALateAnswer()
    {
        // The panel starts from 980, and its first count has three seconds to finish before the
        // late answer arrives.
        CoreUser.ins.ReLoadInfo("""{"Elo":980,"rank":"KNIGHT"}""");
        var panel = new BattleProfileUI();
        Stage.Add(new Canvas(0, panel));
        panel.EndGame(victory: true);
        Driver.Wait(3);

        CoreUser.ins.ReLoadInfo("""{"Elo":1040,"bonusVictory":60}""");
        Driver.Wait(0.6f);
        // The number is read in the middle of the count from 980 to 1040. A panel that jumped
        // straight to the end would show 1040 and fall outside the range.
        Assert.InRange(int.Parse(Sight.TextOf(Sight.Find("ProfileElo")[0])), 990, 1030);
        Driver.Wait(2);

        // The second answer names no rank, yet the new rank must appear together with the final
        // number.
        Assert.True(Sight.Shows("\"1040\"") && Sight.Shows("\"UNDEAD\""));
    }

    [Fact]
    public void TwoGamesMeetOnARealServer()
    {
        using ScratchFolder serverData = new(), defenderData = new(), attackerData = new();
        using var server = new ServerProcess(Path.Combine(serverData.Path, "server.db"), ServerProcess.ForMachineSpeed);
        // Each call runs a fresh session on the given folder against the one server. The lambdas
        // are static, so they cannot carry locals from one game into another.
        void Play(ScratchFolder data, Action game) => Session.RunFresh(Session.Options(data.Path) with { Server = server.Address }, game);

        Play(defenderData, static () =>
        {
            RaiseArmy();
            CoreUser.ins.SaveName("Mai");
        });
        Play(attackerData, static () =>
        {
            RaiseArmy();
            Tap("online_battle");
            Assert.Contains("Mai", Sight.TextOf(Sight.Find("item-0")[0]));
            Tap("item-0/online_fight");
            AwaitBattle();
            // The nine giants are those that the defender hired and saved in its own session, so
            // they have come through the server.
            Assert.Equal(9, Game.Required.enemyTeam.NumberOfUnitsOfType(Unit.Type.GIANT));
            Game.Required.Win();
            Driver.Wait(10);
            OpenCamp();
            // Both players raise the same army. The defender is left with 800 gold below, and the
            // winner has 80 more.
            Assert.Equal((140, 1, 800 + 80), (CoreUser.ins.GetElo(), CoreUser.ins.GetVictory(), UpgradeConfig.Gold));
        });
        Play(defenderData, static () =>
        {
            LogIn();
            OpenCamp();
            // The defender was not playing during the duel and learns of the loss at this login:
            // one defeat, a lower Elo and no gold taken.
            Assert.Equal((90, 1, 800), (CoreUser.ins.GetElo(), CoreUser.ins.GetDefeat(), UpgradeConfig.Gold));
            Tap("online_tiers_title");
            Assert.Contains(Stage.Find<PlayerList<TierBoardItem>>()!.Rows, row => row is { elo: 140, victory: 1 });
        });
    }

    [Fact]
    public void AGameKilledAtAnyMomentOfADuelsEndAgreesWithItsBackendAtTheNextStart()
    {
        using var played = new ScratchFolder();
        try
        {
            Session.RunFresh(Session.Options(played.Path), static () =>
            {
                Veteran();
                Tap("online_battle", "item-0/online_fight");
                AwaitBattle();
                // The three parts are split at spaces later, so the counters inside the last part
                // are joined by commas.
                var before = $"{ShopData.soulstones} {CoreUser.ins.GetVictory()} {Counted()}";
                FightAWhile();
                Game.Required.Win();
                LeaveAsKilled(before);
                Driver.Wait(1.5f);
                LeaveAsKilled(before);
                // In play, what has changed reaches the disk within a second; this game runs ahead of the rhythm of those writes.
                Storage.Flush();
                LeaveAsKilled(before);
                Driver.Until(() => Hud.Required.winScreen.Active);
                // The first frames of the win screen are copied one by one, because a state that
                // is only half saved could last a single frame.
                for (var frame = 0; frame < 5; frame++)
                {
                    LeaveAsKilled(before);
                    Driver.Frames();
                }
                Driver.Wait(1);
                LeaveAsKilled(before);
            });
            var kills = Directory.GetDirectories(Path.GetDirectoryName(played.Path)!, Path.GetFileName(played.Path) + ".kill*");
            foreach (var kill in kills)
                Session.RunFresh(Session.Options(kill), static () =>
                {
                    // Every copy starts a session of its own and compares itself with the values
                    // noted before the win.
                    var before = File.ReadAllText(Storage.PathOf("before")).Split(' ');
                    // Read before the login, whose check-in may start a new day's missions.
                    var counted = Counted();
                    LogIn();
                    // Minus one means that no answer has come. An answer without a figure counts
                    // as zero, so the wait still ends.
                    var victories = -1;
                    BackendCloudFunction.Call<BattleStatsResult>(ServerFunction.CompleteFloor, null, stats => victories = stats.Victory ?? 0, null);
                    Driver.Until(() => victories >= 0);

                    var (local, online) = (ShopData.soulstones > int.Parse(before[0]), victories - int.Parse(before[1]));
                    // The win must be on both sides or on neither: if the soulstones grew on the
                    // disk, the backend has exactly one more victory.
                    Assert.Equal(local ? 1 : 0, online);
                    // With nothing claimed, counters of 0,0,4,4,4,4 must have become 1,1,5,5,5,5
                    // if the win was saved, and must be unchanged if it was not.
                    Assert.Equal(local ? CountedAfterAWin(before[2]) : before[2], counted);
                    Assert.Empty(NotedCalls.All);
                    File.WriteAllText(Storage.PathOf("outcome"), local ? "both" : "neither");
                });

            // Both outcomes must occur among the copies. Otherwise they all fell on one side of
            // the save and the test would prove little.
            Assert.Equal(["both", "neither"], kills.Select(kill => File.ReadAllText(Path.Combine(kill, "outcome"))).Distinct().Order());
        }
        finally
        {
            // The folders are listed again here, because a failure during play would leave copies
            // behind before the first list was made.
            foreach (var kill in Directory.GetDirectories(Path.GetDirectoryName(played.Path)!, Path.GetFileName(played.Path) + ".kill*"))
                Directory.Delete(kill, recursive: true);
        }
    }

    [Fact]
    public void TheGameReachesHomeAndTheCampaignWithADeadServer()
    {
        using var data = new ScratchFolder();
        // The port was free a moment ago, so no server is expected to answer there.
        var nowhere = new Uri($"http://127.0.0.1:{PostgresCluster.FreePort()}");
        Session.RunFresh(Session.Options(data.Path) with { Server = nowhere }, static () =>
        {
            Profiles.Apply(Profiles.Settled);
            Driver.Open(SCENE_NAME.MainMenu);
            Driver.Wait(1);
            SceneUtils.Launch(SCENE_NAME.Game, "Level2", 2, Level.GAME_TYPE.CAMPAIGN);
            Driver.Until(() => Game.instance is { hasStarted: true });
            Driver.Wait(5);
            // Play must go on without a login, and the scene's clock shows that the battle was not
            // held up waiting for one.
            Assert.True(!BackendGM.LoggedIn && Clock.SceneTime > 4);
        });
    }

    /// <summary>A battle won at once would be over sooner than any real one, and the backend would not take its result.</summary>
    private static void FightAWhile() => Driver.AdvanceClock(TimeSpan.FromMinutes(1));

    /// <summary>The counters that a duel's win raises on the device: its daily missions' and the online missions'.</summary>
    private static string Counted()
    {
        // The order is fixed, two daily counters and then four online ones, since the strings are
        // compared as a whole.
        CfMissionType[] online = [CfMissionType.WIN_1ST, CfMissionType.WIN_2ST, CfMissionType.WIN_3ST, CfMissionType.WIN_4ST];
        int[] daily = [.. new[] { DailyMissionType.PLAY_PVP, DailyMissionType.WIN_PVP }.Select(type => Prefs.GetInt(DailyMissionConfig.GetCfMission(type)))];
        return string.Join(',', [.. daily, .. online.Select(BtMissionConfig.GetProcess)]);
    }

    // A claimed online mission stays claimed.
    private static string CountedAfterAWin(string counted) =>
        string.Join(',', counted.Split(',').Select(int.Parse).Select(count => count == CfMissionData.Claimed ? count : count + 1));

    /// <summary>Copies the data folder as a kill would leave it: only what is on the disk, and no lock.</summary>
    private static void LeaveAsKilled(string before)
    {
        // The number of copies so far names the next one, so the first is kill0 and the second
        // kill1. Removing one during play would make a name repeat.
        var kills = Directory.GetDirectories(Path.GetDirectoryName(Storage.Folder)!, Path.GetFileName(Storage.Folder) + ".kill*");
        var copy = Directory.CreateDirectory($"{Storage.Folder}.kill{kills.Length}").FullName;
        LeavingTests.CopyAsKilled(copy, settled: false);
        File.WriteAllText(Path.Combine(copy, "before"), before);
        // The machine's clock runs on through a kill.
        ((ScriptedClock)Clock.Wall).SaveIn(copy);
    }

    private static void RaiseArmy()
    {
        // The steps depend on each other: the login comes first, then the camp, whose editor hires
        // and saves the giants.
        LogIn();
        OpenCamp();
        Tap(["online_edit", .. Enumerable.Repeat("hire-GIANT", 9), "online_save"]);
    }
}
