/*
 * Plays the server functions as a client would: a BackendPlayer sends the call, and the test
 * compares the reply, the player's Stats or a board with the expected numbers. The service,
 * options and settable clock come from the base class, so each test has its own database. A battle
 * result or a boss claim is taken after a read with Scout, and for players from NewPlayer each
 * read moves the clock by the shortest fight, so that a report can follow directly. AtOnce runs
 * calls in parallel where a test is about races.
 */
using System.Text.Json;

namespace Harnvale.Tests;

/// <summary>The server functions: gold, armies, duels, missions and boss slots.</summary>
public abstract partial class BackendTests
{
    [Fact]
    public void TheFirstArmyIsPaidFromStartGoldAndLaterOnesByTheDifference()
    {
        var player = NewPlayer();
        player.AddGold(300);
        Assert.Equal("{}", Config(player).GetProperty("Teams").GetRawText());
        Assert.Equal(100, Config(player).GetProperty("Elo").GetInt32());

        // A refused save answers 0 and the unchanged balance, here the 300 just granted. No units,
        // 27 or 31 ARCHER and 11 GIANT are refused; 10 GIANT are the first army taken.
        Assert.Equal(new SaveTeamResult(0, 300), player.Save());
        Assert.Equal(new SaveTeamResult(0, 300), player.Save(("ARCHER", 27)));
        Assert.Equal(new SaveTeamResult(0, 300), player.Save(("ARCHER", 31)));
        Assert.Equal(new SaveTeamResult(0, 300), player.Save(("GIANT", 11)));
        // The 300 are not added to the start gold, since 10 GIANT leave 0. Changing to 28 ARCHER
        // gives back the difference of 1000, the same balance that 28 ARCHER leave as a first army
        // in the duel test below.
        Assert.Equal(new SaveTeamResult(1, 0), player.Save(("GIANT", 10)));
        Assert.Equal(new SaveTeamResult(1, 1000), player.Save(("ARCHER", 28)));
        Assert.Equal(new SaveTeamResult(0, 1000), player.Save(("GIANT", 10), ("KELVORN", 1)));

        Assert.Equal(BackendPlayer.Army(("ARCHER", 28)), Config(player).GetProperty("Teams").GetRawText());
        Assert.Equal(100, Config(player).GetProperty("Elo").GetInt32());
    }

    [Fact]
    public void ConcurrentUpgradesNeverSpendTheSameGoldTwice()
    {
        var player = NewPlayer();
        var growth = Content.Load<List<Backend.GrowthRow>>("online/growth").First(row => row.typeStr == "KELVORN");
        // Pays exactly for the steps from level 1 to 2, 2 to 3 and 3 to 4, with 7 left over, so
        // three of the sixteen calls can succeed.
        player.AddGold(Enumerable.Range(1, 3).Sum(level => UpgradePrice.From(level, growth.goldUp, growth.goldBonusUp)) + 7);

        var results = AtOnce(16, _ => player.Call<UpgradeUnitResult>(ServerFunction.UpgradeUnit, new UpgradeUnitArgs("KELVORN")));

        // Two calls working from the same level and purse would show up as a repeated level or a
        // remainder other than 7.
        Assert.Equal([2, 3, 4], results.Where(result => result.isUpgrade == 1).Select(result => result.level).Order());
        Assert.Equal((7, 4), (player.Stats.Gold, Config(player).GetProperty("Kelvorn_Lv").GetInt32()));
        Assert.Equal("4", NewPlayer().Scout(player.Id)["KELVORN"]);
    }

    [Fact]
    public void ATypeWithoutALevelTakesNoGoldAndAFullPurseTakesNoMore()
    {
        var player = NewPlayer();
        // Written straight to the table, since one AddGold call takes no such amount. 2147483640
        // is int.MaxValue - 7: a grant of 8 would overflow and is refused, while 7 reaches the
        // maximum exactly, which also shows that the upgrade took nothing.
        service.Database.Write(sql => sql.Execute("INSERT INTO statistics VALUES (@Id, 'Gold', 2147483640, 0)", new { player.Id }));

        Assert.Equal(0, player.Call<UpgradeUnitResult>(ServerFunction.UpgradeUnit, new UpgradeUnitArgs("SOLVANE")).isUpgrade);
        Assert.Equal(BackendErrorCode.InvalidArgument, player.Refusal(ServerFunction.AddGold, new AddGoldArgs(8, "WIN")));
        Assert.Equal(int.MaxValue, player.AddGold(7));
    }

    [Fact]
    public void CopiesOfOneRequestAreAppliedOnce()
    {
        var player = NewPlayer();
        var grant = FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(70, "WIN"));

        var replies = AtOnce(8, _ => player.Send(BackendOperation.ExecuteFunction, grant, "same"));

        // The shared request id makes the eight copies one call: each gets the same answer, and
        // the purse holds 70 instead of 560.
        Assert.All(replies, reply => Assert.Equal(70, Wire.Read<AddGoldResult>(reply.Result).Gold));
        Assert.Equal(70, player.Stats.Gold);
    }

    [Fact]
    public void EachReadingOfAnOpponentIsOneDuelWithOneResultForEachSide()
    {
        var (player, rival, bystander) = (NewPlayer(), NewPlayer(), NewPlayer());
        rival.Save(("ARCHER", 28));
        player.Save(("ARCHER", 28));
        player.Scout(bystander.Id);
        // Replaces the read of the bystander, so a result about the bystander is refused with
        // NotAllowed. Reading one's own army next leaves the duel with the rival open.
        player.Scout(rival.Id);
        player.Scout(player.Id);
        var ownVictory = FunctionRequest.Of(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(player.Id, "Victory"));
        BackendErrorCode? Refused(BackendPlayer reporter, string id, string state) =>
            reporter.Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(id, state));

        var refusal = Refused(player, bystander.Id, "Defeat");
        player.Report("", "Victory");
        player.Report(rival.Id, "Defeat");
        var won = Wire.Read<BattleStatsResult>(player.Send(BackendOperation.ExecuteFunction, ownVictory, "won").Result);
        // Still a query: the fifty repeated reports are sent when Assert.All walks it, after the
        // victory was taken.
        var again = Enumerable.Range(0, 25).Select(_ => (Refused(player, rival.Id, "Defeat"), Refused(player, player.Id, "Victory")));

        Assert.Equal(BackendErrorCode.NotAllowed, refusal);
        Assert.All(again, codes => Assert.Equal((BackendErrorCode.ResultAlreadyReported, BackendErrorCode.ResultAlreadyReported), codes));
        Assert.Equal(won, Wire.Read<BattleStatsResult>(player.Send(BackendOperation.ExecuteFunction, ownVictory, "won").Result));
        // A victory adds 40 to the first Elo of 100 and a defeat takes 10, hence 140 and 90. After
        // the rematch with the sides changed, both stand at 100 + 40 - 10 = 130.
        Assert.Equal((140, 1, 40, 0, 1000), (won.Elo, won.Victory, won.bonusVictory, won.subDefeat, won.Gold));
        Assert.Equal((90, 1), (rival.Stats.Elo, rival.Stats.Defeat));
        Assert.Equal(BackendErrorCode.ResultAlreadyReported, Refused(bystander, bystander.Id, "Defeat"));

        // A rematch reads the army again, and a boss fight reads its holder or guard.
        player.Scout(rival.Id);
        player.Report(rival.Id, "Victory");
        player.Report(player.Id, "Defeat");
        bystander.Scout("", bossSlot: 3);
        bystander.Report("", "Victory");
        // The tuple is evaluated from left to right, so Elo is read after the defeat took its 10.
        Assert.Equal((10, 90), (bystander.Report(bystander.Id, "Defeat").subDefeat, bystander.Stats.Elo));
        Assert.Equal((130, 1, 1), (player.Stats.Elo, player.Stats.Victory, player.Stats.Defeat));
        Assert.Equal((130, 1, 1), (rival.Stats.Elo, rival.Stats.Victory, rival.Stats.Defeat));
    }

    [Fact]
    public void OthersSeeOfAPlayerOnlyWhatABoardShowsWhileThePlayerSeesEverything()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        other.AddGold(6270);
        other.Save(("ARCHER", 28));
        // Above every computer player on the board, so that the row is among the top.
        const int Floor = 100_007;
        other.Submit(USER_ATT.Floor, Floor);
        // A result needs a read first, and one that names no player is enough.
        other.Scout("");
        other.Report(other.Id, "Victory");
        IReadOnlyList<StatisticValue> NumbersOf(BackendPlayer reader) =>
            reader.Ask<CombinedInfoResult>(BackendOperation.GetCombinedInfo, new CombinedInfoRequest(other.Id)).Profile.Statistics!;

        Assert.Equal(["Elo", "Victory"], NumbersOf(player).Select(statistic => statistic.Name).Order());
        Assert.Contains(new StatisticValue("Gold", other.Stats.Gold!.Value), NumbersOf(other));
        Assert.Contains(new StatisticValue(USER_ATT.Floor, Floor), NumbersOf(other));
        foreach (var purse in new[] { "Gold", "Player_Gem" })
        {
            Assert.Equal(BackendErrorCode.NotAllowed, player.Send(BackendOperation.GetTop, new TopRequest(purse, 0, 29)).Error?.Code);
            Assert.Equal(BackendErrorCode.NotAllowed, player.Refusal(ServerFunction.GetAroundPlayer, new GetAroundPlayerArgs(purse)));
        }
        Assert.Single(OwnRows(other, "Gold"));
        var row = player.Top(USER_ATT.Floor).Single(row => row.Profile.PlayerId == other.Id);
        Assert.Equal((Floor, 140, 1), (row.Value, row.Profile.Statistic("Elo"), row.Profile.Statistic("Victory")));
    }

    [Fact]
    public void APromotionMovesThePlayerToTheNextTiersBoard()
    {
        var player = NewPlayer();
        player.Save(("ARCHER", 28));
        for (var win = 0; win < 10; win++)
        {
            player.Scout("");
            player.Report(player.Id, "Victory");
        }

        Assert.Equal("KNIGHT", player.Stats.rank);
        // Ten wins make 100 + 10 * 40 = 500 on the KNIGHT board. The row on the NEWBIE board
        // stays, with 0.
        Assert.Equal((0, 500), (OwnRows(player, "NEWBIE").Single().Value, OwnRows(player, "KNIGHT").Single().Value));
    }

    [Fact]
    public void TwoPlayersReportingEachOtherAtOnceLoseNoResult()
    {
        BackendPlayer[] pair = [NewPlayer(), NewPlayer()];

        AtOnce(2, side =>
        {
            for (var duel = 0; duel < 10; duel++)
            {
                pair[side].Scout(pair[1 - side].Id);
                // Each side reports the other's victories, so a player's ten all come from the
                // other thread, and a lost update would leave fewer.
                pair[side].Report(pair[1 - side].Id, "Victory");
            }
            return side;
        });

        Assert.All(pair, player => Assert.Equal(10, player.Stats.Victory));
    }

    [Fact]
    public void ALonePlayerHasComputerOpponentsInEveryTierAndMeetsOnlyPlayersWithAnArmy()
    {
        var (player, rival, unarmed) = (NewPlayer(), NewPlayer(), NewPlayer());
        player.Save(("ARCHER", 28));
        rival.Save(("ARCHER", 28));
        unarmed.Scout("");
        // Lifts this player to an Elo of 140, above the rival's 100, so that the missing army is
        // what keeps the player off the list.
        unarmed.Report(unarmed.Id, "Victory");

        var opponents = player.Call<AroundPlayerResult>(ServerFunction.GetAroundPlayer, new GetAroundPlayerArgs("Elo")).Leaderboard!;

        Assert.Equal((12, rival.Id), (opponents.Count, opponents[0].VantrelId));
        Assert.All(opponents.Skip(1), row => Assert.EndsWith("(CPU)", row.DisplayName));
        foreach (var tier in Enum.GetNames<RANK_TYPE>())
        {
            // The index throws if a tier is empty, so this line also checks that each tier has
            // someone to fight.
            var best = player.Call<SegmentResult>(ServerFunction.GetPlayersInSegment, new SegmentArgs(tier)).PlayerProfiles![0];
            Assert.InRange(TeamJson.Read(player.Scout(best.PlayerId)["Teams"]).Count, 1, 30);
        }
    }

    [Fact]
    public void MissionsPayOnceADayAndOnlyWhenTheServerSawThemDone()
    {
        var player = NewPlayer();
        int? CheckIn() => player.Call<CheckInResult>(ServerFunction.CheckIn).isReset;
        int? Claim(object type) => player.Call<ClaimMissionResult>(ServerFunction.ClaimMission, new { type }).isClaim;

        // The elements are evaluated in order: LOGIN pays nothing before the day's check-in, and a
        // second check-in on the same day does not count.
        Assert.Equal([0, 1, 0], [Claim("LOGIN"), CheckIn(), CheckIn()]);
        Assert.Equal([1, 0, 0, 0], [Claim("LOGIN"), Claim(0), Claim("KILL"), Claim("WIN_1ST")]);
        player.Scout("");
        player.Report(player.Id, "Victory");
        Assert.Equal([1, 0], [Claim("WIN_1ST"), Claim("WIN_2ST")]);
        // The clock starts at 20:00 UTC, so five hours lead past midnight. The new day takes a
        // check-in again and no longer counts yesterday's win.
        time.Now += TimeSpan.FromHours(5);
        Assert.Equal([1, 1, 0], [CheckIn(), Claim("LOGIN"), Claim("WIN_1ST")]);
        Assert.Equal(150 + 200 + 150, player.Stats.Gold);
    }

    [Fact]
    public void BossSlotsFollowTheSessionAndRecordHoldingTimes()
    {
        var (first, second) = (NewPlayer(), NewPlayer());
        first.Ask<JsonElement>(BackendOperation.SetAvatar, new AvatarRequest("5"));
        Assert.NotEqual(first.Scout("", bossSlot: 0)["Teams"], first.Scout("", bossSlot: 9)["Teams"]);

        // Each read is followed by its battle, which takes the shortest time that the backend takes.
        first.Scout("", bossSlot: 2);
        // The player, name and rank sent here have no effect: the slot goes to the player of the
        // session, as the 90 seconds noted for first show.
        first.Call<JsonElement>(ServerFunction.SetBossData, new SetBossDataArgs(2, playerID: second.Id, "Forged", indexRank: 7));
        second.Scout("", bossSlot: 7);
        second.Call<JsonElement>(ServerFunction.SetBossData, new SetBossDataArgs(7));
        // The two reads by second each add a shortest fight, which is taken off here, so that
        // first holds slot 2 for exactly 90 seconds.
        time.Now += TimeSpan.FromSeconds(90) - 2 * options.ShortestFight;
        second.Scout(first.Id, bossSlot: 2);
        // As second already holds slot 7, the two holders change places: first now stands in slot
        // 7, since 20 seconds before the board is read.
        second.Call<JsonElement>(ServerFunction.SetBossData, new SetBossDataArgs(2));
        time.Now += TimeSpan.FromSeconds(20);
        var board = first.Call<BossBoardResult>(ServerFunction.GetBossData);

        Assert.Equal(10, board.Slots.Count);
        Assert.Null(board.Slot(0));
        Assert.Equal(second.Id, board.Slot(2)!.playerID);
        Assert.Equal(new BossSlot(first.Id, "", 5, 8, board.time - 20), board.Slot(7));
        Assert.Equal([(first.Id, 90), (second.Id, 20)], first.Top("Rank_Boss_Boss_2").Select(row => (row.Profile.PlayerId, row.Value)));
    }

    private static JsonElement Config(BackendPlayer player) => player.Call<JsonElement>(ServerFunction.LoadConfigUpgradeV2);

    /// <summary>
    /// LongRunning asks for a thread for each call, so that blocking calls overlap instead of
    /// queueing for pool threads. The results keep the order of the indexes.
    /// </summary>
    private static T[] AtOnce<T>(int count, Func<int, T> call) => Task.WhenAll(Enumerable.Range(0, count)
        .Select(index => Task.Factory.StartNew(() => call(index), TaskCreationOptions.LongRunning))).Result;
}
