/*
 * Checks the game's side of its online backend: the timing and order of replies, the account key
 * on disk, calls noted while offline, login, remote settings and the profile. Most tests put an
 * OnlineRig in place of the network, switch its IsDown and look at its recorded Requests. Others
 * open a scripted line or a real BackendService inside the process. Game time moves only as Driver
 * advances frames or the clock, so replies are awaited in frames. Files are compared after
 * Storage.Flush, which brings pending writes to disk.
 */
using Harnvale.Backend;

namespace Harnvale.Tests;

public class BackendClientTests
{
    [GameFact]
    public void AScriptedRunGetsRepliesInOrderTwoFramesLaterEvenWhilePaused()
    {
        OnlineRig.LogIn();
        Clock.TimeScale = 0;
        // Moves the wall clock on by 30 hours while the game stands still, so that neither a pause
        // nor a long gap may hold up the replies.
        Driver.AdvanceClock(TimeSpan.FromHours(30));
        var asked = Clock.Frame;
        var answers = new List<(long, int)>();

        // Records how many frames the reply took and the gold at that moment, with -1 for a
        // refusal.
        void Note(bool granted) => answers.Add((Clock.Frame - asked, granted ? UpgradeConfig.Gold : -1));
        foreach (var amount in new[] { 5, 60_000, 7 })
            CurrencyConfig.PushToServer(amount, LocalType.WIN, Note);
        Driver.Frames(5);

        // The gold goes from 0 to 5, the 60,000 is refused and adds nothing, and 7 more make 12.
        // All three replies come on the same frame, in the order of the calls.
        Assert.Equal([(2, 5), (2, -1), (2, 12)], answers);
    }

    [GameFact]
    public void TheAccountKeyOutlivesAnyOneOfItsTwoCopiesDamagedOrGone()
    {
        var secret = Installation.Secret;
        Storage.Flush();
        var key = Storage.PathOf("account.key");
        var written = File.ReadAllText(key);
        // Still 48 hexadecimal digits, and only its checksum can tell.
        var changed = written[..7] + (written[7] == 'A' ? 'B' : 'A') + written[8..];
        // Each damage hits just one of the two files: cut short, deleted, emptied, filled with a
        // character that is not hexadecimal, or changed by one digit.
        Action[] damages =
        [
            () => File.WriteAllText(key, secret[..10]),
            () => File.Delete(key),
            () => File.WriteAllText(key + ".bak", ""),
            () => File.Delete(key + ".bak"),
            () => File.WriteAllText(key, secret.Replace(secret[0], 'x')),
            () => File.WriteAllText(key, changed),
            () => File.WriteAllText(key + ".bak", changed),
        ];
        foreach (var damage in damages)
        {
            damage();
            // Reading the secret also mends the damaged file. Both must be whole again before the
            // next round, which may hit the copy that has just saved the key.
            Assert.Equal(secret, Installation.Secret);
            Storage.Flush();
            Assert.Equal((written, written), (File.ReadAllText(key), File.ReadAllText(key + ".bak")));
        }
        Driver.Restart(() => Assert.Equal(secret, Installation.Secret));
    }

    [GameFact]
    public void AKeyFileThatAnOlderGameWroteIsTakenAndGetsAChecksum()
    {
        var key = Storage.PathOf("account.key");
        // 24 bytes make 48 hexadecimal digits, and 23 * 11 = 253 still fits into a byte.
        var secret = Convert.ToHexString(Enumerable.Range(0, 24).Select(index => (byte)(index * 11)).ToArray());
        File.WriteAllText(key, secret);
        File.WriteAllText(key + ".bak", secret + "\n");

        // The first read takes the bare key and adds the checksum; the second must accept the file
        // in its new form. ToList makes both reads happen here, before the files are examined.
        var read = Enumerable.Range(0, 2).Select(_ =>
        {
            var found = Installation.Secret;
            Storage.Flush();
            return found;
        }).ToList();

        Assert.Equal([secret, secret], read);
        // The two lines are the key and its checksum. The newline that ended the old backup must
        // not count as a checksum.
        Assert.All(new[] { key, key + ".bak" }, file => Assert.Equal(2, File.ReadAllLines(file).Length));
        Assert.Equal(File.ReadAllText(key), File.ReadAllText(key + ".bak"));
    }

    /// <summary>
    /// A key whose checksum line has gone as well as a digit is no match for a copy that still proves itself, and once mended,
    /// the file and its copy both hold the good key: the file can be lost next.
    /// </summary>
    [GameFact]
    public void AKeyWithoutItsChecksumGivesWayToACheckedCopyThatDiffers()
    {
        var key = Storage.PathOf("account.key");
        var secret = Convert.ToHexString(Enumerable.Range(0, 24).Select(index => (byte)(index * 7)).ToArray());
        File.WriteAllText(key, secret);
        File.WriteAllText(key + ".bak", secret);
        // Two rounds of reading and flushing turn the bare keys into checked ones, so that the
        // backup can prove itself when the main file is damaged.
        _ = Installation.Secret;
        Storage.Flush();
        _ = Installation.Secret;
        Storage.Flush();
        // Writes a key of the right length with another first digit and no checksum line, so
        // nothing in the file itself shows that it is wrong.
        File.WriteAllText(key, (secret[0] == '0' ? "1" : "0") + secret[1..]);

        Assert.Equal(secret, Installation.Secret);
        Storage.Flush();
        Assert.Equal(File.ReadAllText(key + ".bak"), File.ReadAllText(key));
        Assert.Equal([secret, secret], new[] { key, key + ".bak" }.Select(file => File.ReadAllLines(file)[0]));
        // With the main file gone, only the backup can give the key, which shows that the mending
        // did not copy the wrong one over it.
        File.Delete(key);
        Assert.Equal(secret, Installation.Secret);
    }

    [GameFact]
    public void ANotedCallIsSentAgainForAWeekAndThenDroppedWithALine()
    {
        var rig = new OnlineRig { IsDown = true };
        var lines = new List<string>();
        Log.Written += (_, line) => lines.Add(line);
        var grant = Wire.ToElement(FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(100, "WIN")));
        NotedCalls.Add([new NotedCall(BackendOperation.ExecuteFunction, grant, "noted-first")]);
        // Four days separate the first call from the two that follow, so that one later moment
        // finds it expired and them still valid.
        Driver.AdvanceClock(TimeSpan.FromDays(4));
        // As an older game left it, with no time: it counts from now.
        Prefs.SetString("backend_noted_calls", Prefs.GetString("backend_noted_calls").TrimEnd(']') +
            $$""",{"Operation":"ExecuteFunction","Arguments":{{grant.GetRawText()}},"RequestId":"noted-old"}]""");
        NotedCalls.Add([new NotedCall(BackendOperation.ExecuteFunction, grant, "noted-later")]);
        // The first call is now one minute older than its allowed life, while the other two are
        // four days younger than the first.
        Driver.AdvanceClock(Wire.NotedCallLife - TimeSpan.FromDays(4) + TimeSpan.FromMinutes(1));

        rig.IsDown = false;
        OnlineRig.LogIn();
        Driver.Frames(6);

        // The entry without a time is sent like the later one, because its life began when it was
        // found and not at some earlier date.
        Assert.Equal((0, 1, 1), (rig.Sent("noted-first"), rig.Sent("noted-old"), rig.Sent("noted-later")));
        Assert.Contains(lines, line => line.Contains("dropped", StringComparison.Ordinal));
        Assert.Empty(NotedCalls.All);
    }

    [GameFact]
    public void FramesGoOnWhileALiveServerKeepsSilent()
    {
        // The scripted line answers with this task, so the server stays silent until SetResult is
        // called.
        var answer = new TaskCompletionSource<string>();
        BackendClient.Open(new ScriptedLine(_ => answer.Task));
        // Zero means that no reply has come yet, as managed thread ids are greater than zero.
        var thread = 0;
        BackendClient.Send<EmptyArgs>(BackendOperation.Ping, null, _ => thread = Environment.CurrentManagedThreadId, null);

        Driver.Frames(30);
        Assert.Equal(0, thread);
        answer.SetResult("""{"Result":{}}""");
        // The answer may finish on another thread in real time, which game frames do not measure.
        // So frames are run in short tries for up to 30 real seconds.
        Assert.True(SpinWait.SpinUntil(() => Driver.TryUntil(() => thread != 0, 0.05f), TimeSpan.FromSeconds(30)));

        // The reply must be handed over on the thread that runs the frames, where game code may
        // touch its state.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [GameFact]
    public void WritesWhileLoggedOutStartOneLoginAndAreDropped()
    {
        var rig = new OnlineRig { IsDown = true };
        Driver.Boot();
        Driver.Frames(5);
        rig.IsDown = false;
        // Forgets what was sent while booting, so that the counts below cover only the writes of
        // this test.
        rig.Requests.Clear();

        // An empty batch has nothing to write and must not even start a login.
        BackendGM.Required.SendLeaderboardBatch(new Dictionary<string, int>());
        Driver.Frames(3);
        Assert.Empty(rig.Requests);
        BackendGM.Required.SendSingleLeaderboard(USER_ATT.Floor, 3);
        BackendGM.Required.SendSingleLeaderboard(USER_ATT.Floor, 4);
        Driver.Frames(6);

        // Both writes come before the login has finished: they share one login, and neither score
        // is sent afterwards.
        Assert.Equal((1, 0), (rig.Sent("\"Login\""), rig.Sent(USER_ATT.Floor)));
        Assert.Equal(1, BtMissionConfig.GetProcess(CfMissionType.LOGIN));
        Storage.Flush();
        // The account secret belongs in its own key file and must not leak into the plain
        // preferences.
        Assert.DoesNotContain(Installation.Secret, File.ReadAllText(Storage.PathOf("prefs.json")));
    }

    [GameFact]
    public void AReadIsAnsweredWithItsOwnRowsWhateverFailsOrComesBeforeIt()
    {
        OnlineRig.LogIn();
        var answers = new List<(string, int)>();

        // The callback of this read must stay silent, since a later read takes its place. If it
        // were called with the rows of the other statistic, the list would hold an entry named
        // replaced.
        BackendGM.Required.GetLeaderboard(USER_ATT.SCORE, (rows, _) => answers.Add(("replaced", rows.Count)));
        BackendGM.Required.SetElo(9000);
        BackendGM.Required.GetLeaderboard(BackendStatistics.Elo, (rows, _) => answers.Add(("elo", rows.Count)));
        Driver.Frames(3);

        Assert.Equal([("elo", CfData.maxRank)], answers);
    }

    [GameFact]
    public void TheRemoteConfigurationReachesTheGame()
    {
        // Written before the boot, which is when the game starts loading its remote settings.
        File.WriteAllText(Storage.PathOf("remote-config.json"),
            """{ "passLevelUnlockPvP": 2, "enableSurvival": false, "Ad_Settings": { "DelayBetweenFS": 77 } }""");

        Driver.Boot();
        Driver.Until(() => RemoteConfig.loaded);

        // The last value sits inside the nested Ad_Settings object, so this also checks that the
        // group is unpacked into Ad_DelayBetweenFS.
        Assert.Equal((2, false, 77), (RemoteData.passLevelUnlockPvP, RemoteData.enableSurvival, (int)RemoteData.Ad_DelayBetweenFS));
    }

    [GameFact]
    public void AResultFillsTheProfileAndAbsentMembersGetTheirDefaults()
    {
        var user = CoreUser.ins;
        user.ReLoadInfo("""{"Elo":400,"Gold":9,"rank":"KNIGHT","elo_NEWBIE":300,"bonusVictory":25}""");
        // A rating of 400 counts as KNIGHT here, with elo_NEWBIE set to 300 by the reply.
        Assert.Equal((400, 9, RANK_TYPE.KNIGHT), (user.GetElo(), UpgradeConfig.Gold, EloSupport.GetRankByElo(400)));

        // Text that cannot be read must not throw. The object after it lacks Elo and Gold, so both
        // go back to 0 and do not keep 400 and 9.
        user.ReLoadInfo("not json");
        user.ReLoadInfo("""{"rank":"17"}""");

        Assert.Equal((0, 0, 30, 10), (user.GetElo(), UpgradeConfig.Gold, user.GetBonusGoldVictory(), user.GetBonusGoldDefeat()));
        Assert.Equal((1, 25), (user.GetRank(), user.GetBonusVictory()));
        // The bound is inclusive: LEGEND begins at exactly 10,000.
        Assert.Equal((RANK_TYPE.KING, RANK_TYPE.LEGEND), (EloSupport.GetRankByElo(9999), EloSupport.GetRankByElo(10_000)));
    }

    [GameFact]
    public void TheLoginPopupTellsOfAFailureAndGreetsAtOnceWhenAlreadyLoggedIn()
    {
        var rig = new OnlineRig { IsDown = true };
        Profiles.Apply(Profiles.Settled);
        UISupport.Required.CallLoginV2();
        Driver.Wait(0.4f);
        OnlineRig.Tap("online_login");
        Driver.Expect("\"The server could not be reached.\"");
        OnlineRig.Tap("online_ok");

        UISupport.Required.CallLoginV2();
        // The popup is already opening when the login is made behind its back, so the tap finds a
        // player who is logged in and greets at once.
        rig.IsDown = false;
        BackendGM.Required.Login();
        Driver.Wait(0.4f);
        OnlineRig.Tap("online_login");

        Driver.Expect($"\"Hi, {BackendGM.OwnId}\"");
    }

    [GameFact]
    public void ALoginRefusedForTooManyNewAccountsSaysWhyAndIsNotSentAgain()
    {
        // A real service runs in the process with a quota of 0 new accounts an hour, so the very
        // first login is refused.
        using var shared = new BackendService(new BackendOptions
        {
            Database = Storage.PathOf("shared.db"),
            ContentFolder = Content.Root,
            Clock = Clock.Wall,
            AccountsAnHour = 0,
        });
        var rig = new OnlineRig { Server = request => shared.Handle(request, "198.51.100.1") };
        Profiles.Apply(Profiles.Settled);
        UISupport.Required.CallLoginV2();
        Driver.Wait(0.4f);
        OnlineRig.Tap("online_login");
        Driver.Wait(1);

        Driver.Expect("\"Too many new accounts have come from your address in the last hour. Try again later.\"");
        // A call sent again goes under the same id, in the same words.
        var logins = rig.Requests.Where(request => request.Contains("\"Login\"", StringComparison.Ordinal)).ToList();
        // Without this check the comparison below would also pass if no login had been sent at
        // all.
        Assert.NotEmpty(logins);
        // A repeated call would be an identical text and make the full count larger than the
        // distinct one.
        Assert.Equal(logins.Distinct().Count(), logins.Count);
        Assert.False(BackendGM.LoggedIn);
    }

    [GameFact]
    public void TheTestClientsReadWhatTheBackendHolds()
    {
        Profiles.Apply("online");
        var probe = new BattleAPI();
        var stored = new testJson { json = """{"PlayerProfiles":[{"PlayerId":"A","Statistics":{"Elo":7}}]}""" };
        var lines = new List<(LogLevel, string)>();
        void Note(LogLevel level, string line) => lines.Add((level, line));
        // Note is a local function so that the same handler can be taken off again below, before
        // the collected lines are examined.
        Log.Written += Note;

        probe.GetUserData(BackendGM.OwnId);
        probe.GetCombinePlayer(BackendGM.OwnId);
        stored.GetPlayersInSegment();
        Driver.Frames(3);
        Log.Written -= Note;

        Assert.Equal(24, TeamJson.Read(probe.Teams).Count);
        // The row is built from the stored text: PlayerId becomes auId, and Elo is taken from the
        // Statistics object.
        Assert.Equal(("A", 7), stored.globalList.Select(row => (row.auId, row.elo)).Single());
        // Their lines stand out among the game's.
        Assert.Contains((LogLevel.Error, stored.json), lines);
        Assert.Contains(lines, line => line is (LogLevel.Error, var text) && text.StartsWith("Elo --> ", StringComparison.Ordinal));
    }

    [GameFact]
    public void TheBackendsTablesAgreeWithTheGame()
    {
        // The backend reads its rules from the game's own content folder; the checks below catch
        // any place where the two sides understand that data differently.
        var rules = Backend.OnlineRules.Load(Content.Root);

        Assert.All(rules.Growth, row => Assert.Equal(row.typeStr, ((Unit.Type)row.type).ToString()));
        Assert.All(UnitDataCache.instance.unitData.datas.Values, row =>
        {
            Assert.Equal(new Backend.PricedUnit(row.price, row.isActive), rules.Units[row.unitType.ToString()]);
            // Every active unit needs a place in the editor's sort order; an inactive one may lack
            // it.
            Assert.True(!row.isActive || BattleEditorGM.enumOrder.ContainsKey(row.unitType));
        });
        // No army of the ladder may be empty or exceed the population that a duel allows.
        Assert.All(rules.Ladder.armies.Values, army => Assert.InRange(army.Values.Sum(), 1, RemoteData.PvPMaxPopulation));
    }
}
