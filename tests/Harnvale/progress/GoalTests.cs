/*
 * Checks the goals set for a player: the running quest, the missions, the daily missions and the
 * achievements with their toasts. Most quest tests start from AtHome, which opens the main menu
 * and returns its quest system, and then report events or claim rewards through the game's own
 * entry points. The toast tests unlock an achievement while something else holds the screen,
 * assert that no toast shows, and wait for it once the screen is clear. Where a result must
 * survive, the assertions run inside Driver.Restart and fetch their objects again.
 */
using static Harnvale.AchievementsData;
using static Harnvale.Level;

namespace Harnvale.Tests;

public sealed class GoalTests
{
    [GameFact]
    public void EveryQuestIsAdvancedByItsOwnReportAlone()
    {
        var quests = AtHome();
        foreach (var (type, kind) in QuestKind.All)
        {
            // A target of 99 keeps the quest far from complete, so its progress is a plain count
            // of the reports that it accepted.
            var quest = quests.currentQuest = new QuestData { questType = type, targetAmount = 99 };
            foreach (var mode in Enum.GetValues<GAME_TYPE>())
                QuestTracker.OnPlay(mode, 1);
            // Every mode is reported once, but a play quest may react to its own mode alone, so it
            // stands at 1 and not at the number of modes.
            Assert.Equal(kind.play == null ? 0 : 1, quest.currentProgress);
            foreach (var mode in Enum.GetValues<GAME_TYPE>())
                QuestTracker.OnWin(mode, 1);
            foreach (var item in Enum.GetValues<ShopData.Item>())
                QuestTracker.OnSummonUnit(item, 1);
            QuestTracker.OnKillEnemy(Enum.GetValues<Unit.Type>().ToDictionary(unit => unit, _ => 1));
            // The win, summon and kill reports together add exactly one to any kind. A play quest
            // therefore ends at 2 and the others at 1.
            Assert.Equal(kind.play == null ? 1 : 2, quest.currentProgress);
        }
    }

    // A goal that names a mode calls it what the mode's own card calls it.
    [GameTheory]
    [InlineData("quest_play_endless_grulks", "mode_ENDLESS_GRULKS")]
    [InlineData("quest_win_endless_grulks", "mode_ENDLESS_GRULKS")]
    [InlineData("ENDLESS_GRULK_BARRICADE_DESCRIPTION", "mode_ENDLESS_GRULKS")]
    public void AGoalNamesTheModeAsItsCardDoes(string goal, string mode)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            Terms.Language = language;
            // The goal is a whole sentence around the mode's name, so the name is looked for
            // inside it, and its capitals may differ there.
            Assert.Contains(Terms.Get(mode), Terms.Get(goal), StringComparison.OrdinalIgnoreCase);
        }
    }

    [GameFact]
    public void QuestTargetsGrowUntilTheyHaveDoubled()
    {
        var quests = AtHome();
        // Four claimed quests leave the target at 1 and the fifth raises it to 2. After forty it
        // is still 2, so growth stops at double the starting amount.
        foreach (var (claimed, target) in new[] { (0, 1), (4, 1), (5, 2), (40, 2) })
        {
            quests.questCompletedCount = claimed;
            Assert.Equal(target, quests.GetTargetAmount(QuestType.WIN_DRAFT_ARMY));
        }
    }

    [GameFact]
    public void AQuestPaysOnceAndAFailedClaimCountsForNothing()
    {
        var quests = AtHome();
        var quest = quests.currentQuest!;
        var answers = new List<bool>();
        // A gear id of -7 makes the claim fail. The quest must then stay ready, and its progress
        // is held at the target although 1000 was reported.
        quest.reward = new RewardData { currency = Currency.GEAR, gearId = -7 };
        quests.UpdateProgress(quest.questType, 1000);
        quests.ClaimReward(answers.Add);
        Assert.Equal((0, true, quest.targetAmount), (quests.questCompletedCount, quest.IsReadyToClaim(), quest.currentProgress));

        quest.reward = RewardDropGenerator.GenCurrency(Currency.KEY, 2);
        quests.ClaimReward(answers.Add);
        // By now the paid quest has been replaced by a new one without progress, so this claim is
        // answered with false.
        quests.ClaimReward(answers.Add);
        Assert.Equal([false, true, false], answers);
        var next = quests.currentQuest!.questId;
        Driver.Restart(() =>
        {
            // The quest system has to be fetched again after the restart, since the one above
            // belongs to the earlier run. The two keys show that the reward was paid once and
            // saved.
            var loaded = AtHome();
            Assert.Equal((1, next, 2), (loaded.questCompletedCount, loaded.currentQuest!.questId, HiddenBoxConfig.Key));
        });
    }

    [GameFact]
    public void MissionsCountTrackedKillsAndSinkOnceClaimed()
    {
        Driver.Boot();
        // Only the two KELVORN kills are counted; the five of GIANT_LEADER add nothing to either
        // total.
        MissionsGM.OnKillEnemy(new Dictionary<Unit.Type, int> { [Unit.Type.KELVORN] = 2, [Unit.Type.GIANT_LEADER] = 5 });
        MissionsGM.SetLevelByMode(MISSION_TYPE.LEVEL_INSANE_COMPLETE, 4);
        // A lower level reported after a higher one must not disturb the order asserted below.
        MissionsGM.SetLevelByMode(MISSION_TYPE.LEVEL_INSANE_COMPLETE, 1);
        Assert.Equal((2, 2), (MissionsGM.EnemyDead, UserData.TotalEnemyKill));

        Driver.Open(StringConfig.Scene_Missions);
        var gems = ShopData.gems;
        Driver.Tap("Claim");
        // The order is read after the tap. The claimed KILL_ENEMY_1 has sunk to the end, its
        // successor leads the list, and all 262 missions are still there.
        var order = MissionsGM.Required.listMissions.ConvertAll(mission => mission.GetMissionID());
        Assert.Equal(["mission_KILL_ENEMY_2", "mission_LEVEL_INSANE_COMPLETE_5"], order[..2]);
        Assert.Equal((262, "mission_KILL_ENEMY_1", gems + 5), (order.Count, order[^1], ShopData.gems));
    }

    [GameFact]
    public void ClaimingEveryDailyMissionOpensTheLastButGoldWaitsForALogin()
    {
        AtHome();
        var daily = DailyMissionGM.Required;
        var missions = daily.missionDatas.datas;
        // With only the login mission and the closing one left, claiming the login is the same as
        // claiming all the others. The indexes below rely on the login coming first in the data.
        missions.RemoveAll(mission => mission.type is not (DailyMissionType.LOGIN or DailyMissionType.COMPLETE));
        var (login, complete) = (missions[0], missions[1]);
        daily.CheckData();

        login.rewardData.currency = Currency.GOLD;
        BackendGM.instance?.Node.DestroyNow();
        // Gold is refused without the backend, so the login stays claimable and the closing
        // mission stays shut.
        daily.ClaimMission(login, null);
        Assert.Equal((true, false), (login.IsCanReceive, complete.IsCanReceive));

        login.rewardData = RewardDropGenerator.GenCurrency(Currency.KEY, 1);
        daily.ClaimMission(login, null);
        // The repeated claim must not add a second key.
        daily.ClaimMission(login, null);
        Assert.Equal((1, true), (HiddenBoxConfig.Key, complete.IsCanReceive));

        // On a new day the login is counted again at once, giving 1, while the closing mission
        // starts over from 0.
        Driver.AdvanceClock(TimeSpan.FromDays(1));
        daily.CheckData();
        Assert.Equal((1, 0), (login.process, complete.process));
    }

    [GameFact]
    public void AJumpInBattleIsAnnouncedOnceAndTheNextAchievementWaitsItsTurn()
    {
        // The toast waits for the briefing to go.
        Driver.Play("campaign 3\nuntil Message 3");
        Driver.Until(() => !Game.Required.tutorialMessage.Active, 10);
        // The jump is made by a real unit: it is placed, selected by a click at its place on the
        // screen, and told to jump with the F key.
        var swordsman = HudViews.Place(Unit.Type.KELVORN);
        Driver.Click(Camera.WorldToScreen(swordsman.Position.XY()));
        Driver.Play("hold F\nwait 0.2\nrelease F");
        Assert.True(IsUnlocked(nameof(AchievementType.SWORD_JUMP)));
        // SWORD_JUMP is already unlocked by the jump, so this must not queue a second toast.
        // PHALANX is queued behind the first and shows when that one has gone.
        Unlock(AchievementType.SWORD_JUMP);
        Unlock(AchievementType.PHALANX);
        Driver.Until("\"Sword Jump\"", 1);
        Driver.Wait(5.5f);
        Driver.Expect("\"Phalanx\"");
        Driver.Wait(5);
        Assert.False(Sight.Shows("AchievementToast"));
        Driver.Restart(() =>
        {
            Driver.Open(StringConfig.Scene_Achievements);
            // Two of the 41 achievements are counted after the restart, so the repeated unlock was
            // not counted and both were saved.
            Driver.Expect("\"2/41\"");
        });
    }

    [GameFact]
    public void TheToastStepsAsideForAPopupAndComesBackWhole()
    {
        AtHome();
        Unlock(AchievementType.PHALANX);
        Driver.Until("\"Phalanx\"", 1);
        var popup = UISupport.CreatePopup<HiddenBoxV2>();
        // Six seconds is longer than a toast stays up. If its time ran on behind the popup, it
        // could not come back after the close.
        Driver.Wait(6);
        Assert.False(Sight.Shows("AchievementToast"));
        popup.Close();
        Driver.Until("\"Phalanx\"", 2);
        Driver.Wait(5.5f);
        Assert.False(Sight.Shows("AchievementToast"));
    }

    // The eighth miner comes while a battle's briefing is still up, and the toast would hang over its words.
    [GameFact]
    public void TheToastWaitsForTheLessonNoticeToGo()
    {
        Driver.Play("campaign 5\nuntil Message 3");
        Unlock(AchievementType.EIGHT_MINERS);
        // A second is allowed for the toast to appear, so that its absence means it is being held
        // back.
        Driver.Wait(1);
        Assert.False(Sight.Shows("AchievementToast"));
        Driver.Until(() => !Game.Required.tutorialMessage.Active, 10);
        Driver.Until("\"Full Economy\"", 2);
    }

    [GameFact]
    public void ANewPlayerIsGivenNoQuestOfAModeKindOrItemThatTheyDoNotHave()
    {
        var quests = AtHome();
        // Draws 300 quests and keeps the distinct types, enough that a type on offer is very
        // unlikely to be missed.
        HashSet<QuestType> Draws() => Enumerable.Range(0, 300).Select(_ => quests.GenerateRandomQuest().questType).ToHashSet();
        // A kind without a summon item always passes; any other needs at least one of its item in
        // the inventory.
        bool IsHeld(QuestType type) => QuestKind.All[type].summon is not { } item || ShopData.GetNumberOfItemInInventory(item) > 0;
        var drawn = Draws();
        Assert.Contains(QuestType.WIN_CAMPAIGN, drawn);
        Assert.Contains(QuestType.Kill_Miner, drawn);
        Assert.DoesNotContain(QuestType.WIN_DRAFT_ARMY, drawn);
        Assert.DoesNotContain(QuestType.PLAY_PVP, drawn);
        Assert.DoesNotContain(QuestType.Kill_Taskar, drawn);
        Assert.DoesNotContain(QuestType.Kill_Kelvorn, drawn);
        Assert.All(drawn, type => Assert.True(IsHeld(type), $"{type} summons with an item that the player lacks"));

        // Further on, the campaign has brought the spearmen, and an item in the bag may be asked for.
        Profiles.Apply(Profiles.Believable);
        // One SPAWN_SKARN in the bag is what allows Summon_BOSS_SKARN to be drawn below.
        ShopData.GiveItem(ShopData.Item.SPAWN_SKARN, 1, hasAnimation: false);
        drawn = Draws();
        Assert.Contains(QuestType.Kill_Taskar, drawn);
        Assert.Contains(QuestType.Summon_BOSS_SKARN, drawn);
        Assert.All(drawn, type => Assert.True(IsHeld(type), $"{type} summons with an item that the player lacks"));
    }

    [GameTheory]
    [InlineData(Language.English, 1, "Summon Akagama 1 time")]
    [InlineData(Language.English, 2, "Summon Akagama 2 times")]
    [InlineData(Language.Vietnamese, 1, "Triệu hồi Akagama 1 lần")]
    [InlineData(Language.Vietnamese, 3, "Triệu hồi Akagama 3 lần")]
    public void ACountOfOneTakesTheSingular(Language language, int target, string title)
    {
        Terms.Language = language;
        Assert.Equal(title, QuestUIPanel.GetQuestLocalizationDescription(QuestType.Summon_AKAGAMA, target));
        // The English wording, whatever the language.
        Assert.Equal($"Defeat {target} Quellan{(target == 1 ? "" : "s")}", QuestUIPanel.GetQuestDescription(QuestType.Kill_Quellan, target));
        // The number picks the word form while the text beside it is what gets printed. So 1 gives
        // "break" and 3 gives "breaks", with the bold markup left in place, and Vietnamese does
        // not change this.
        Assert.Equal($"<b>{target}</b> ad {(target == 1 ? "break" : "breaks")}",
            Terms.Fill("{0} ad {0:break|breaks}", new Counted.Number(target, $"<b>{target}</b>")));
    }

    [GameFact]
    public void TheToastWaitsForTheScrollAndTheCountBeforeABattle()
    {
        // The eighth Taskar drawn up for the draft makes a phalanx while the scroll is being unrolled.
        Profiles.Apply(Profiles.Settled);
        Profiles.Apply(Profiles.Unlocked);
        Driver.Play("open PlayMenu\nlopsided\ntap modeDRAFT_ARMY\nwait 1\ntap TeamA/Choose\nuntil StartBattle");
        // The unlock itself is not delayed; only its toast is held back, through the scroll and
        // then the countdown.
        Driver.Until(() => IsUnlocked(nameof(AchievementType.PHALANX)), 2);
        Driver.Wait(2);
        Assert.False(Sight.Shows("AchievementToast"));
        Driver.Play("key Escape\nuntil Countdown\nwait 2");
        Assert.False(Sight.Shows("AchievementToast"));
        Driver.Until("\"Phalanx\"", 4);
    }

    [GameFact]
    public void TheToastWaitsForAResultScreenToGo()
    {
        // This scene is opened without AtHome, so consent is stored here.
        ConsentService.Store(true);
        Driver.Open(StringConfig.Scene_EndOfGame);
        Unlock(AchievementType.PHALANX);
        Driver.Wait(2);
        Assert.False(Sight.Shows("AchievementToast"));
        Driver.Open(StringConfig.Scene_MainMenu);
        Driver.Until("\"Phalanx\"", 2);
    }

    // Every list of goals lies on parchment, where the kit writes in ink: cream letters would hardly show there.
    [GameFact]
    public void GoalsAreWrittenInInkOnTheirParchment()
    {
        Driver.Open(StringConfig.Scene_Missions);
        AssertInked(Interface.Controls().OfType<MissionItem>().ToList<GoalRow>());
        AtHome();
        DailyMissionGM.Required.ShowMission();
        Driver.Until(() => DailyMissionV2.instance != null);
        Driver.Wait(1);
        AssertInked(Interface.Controls().OfType<DailyMissionItem>().ToList<GoalRow>());

        // Looks only at live labels with text that lie directly on the parchment; those inside a
        // button or a bar have a ground of their own. The checks for empty lists matter because
        // Assert.All passes when there is nothing to check.
        static void AssertInked(List<GoalRow> rows)
        {
            Assert.NotEmpty(rows);
            var texts = rows.SelectMany(row => row.GetAllBelow<Label>())
                .Where(label => label.IsLive && label.Text != "" && label.GetAbove<Button>() == null && label.GetAbove<Bar>() == null).ToList();
            Assert.NotEmpty(texts);
            Assert.All(texts, label => Assert.Equal((false, false), (label.Outlined, label.Color == Palette.Cream)));
        }
    }

    /// <summary>
    /// Consent is stored before the scene opens. The returned system belongs to that scene, so call
    /// this again after a restart.
    /// </summary>
    private static ContinuousQuestSystem AtHome()
    {
        ConsentService.Store(true);
        Driver.Open(StringConfig.Scene_MainMenu);
        return ContinuousQuestSystem.Required;
    }
}
