/*
 * Checks the developer shortcuts of the challenge modes, the hand-over of test levels, and the
 * looks and balance text of survival cards. App.IsDeveloper is set before a scene is started or
 * opened again, and the tests then look for the buttons in the new scene. The shortcuts are driven
 * through the screen, and their effect is read from the game state, the saved streaks or the
 * exported file.
 */
namespace Harnvale.Tests;

public sealed class ChallengeDeveloperTests
{
    private static Team Player => Game.Required.friendlyTeam;

    [GameFact]
    public void TheSandboxHasDeveloperButtonsOnlyInDeveloperMode()
    {
        Bot.Start(Level.GAME_TYPE.SAND_BOX, 1);
        Assert.False(Sight.Shows("btnTestSpawn"));

        App.IsDeveloper = true;
        Bot.Start(Level.GAME_TYPE.SAND_BOX, 1);
        // Read before the shortcut, this amount serves twice: the giant must lower it here, and
        // further down the giant's price must be the whole difference, so the four archers from
        // the test panel were free.
        var meat = ShopData.meats;
        Driver.Tap("btnTestFriend");
        Assert.Single(Player.units, unit => unit.type == Unit.Type.GIANT);
        Assert.True(meat > ShopData.meats, "the shortcut pays like the panel");

        // Backspace clears the amount already in the field, so that typing 4 gives 4 and is not
        // appended to it.
        Driver.Play("tap btnTestSpawn\nuntil FriendType\ntap FriendType\ntap FriendTypeARCHER\ntap FriendAmount\nkey Backspace\ntype 4");
        var population = Player.population;
        Driver.Tap("sandbox_test_friend");
        Assert.Equal(4, Player.units.Count(unit => unit.type == Unit.Type.ARCHER));
        // The population is the same as before the archers came, even after one has died: they
        // neither add to it nor take from it when they fall.
        Player.units.First(unit => unit.type == Unit.Type.ARCHER).Kill(false, 1, false);
        Assert.Equal(population, Player.population);
        Assert.Equal(meat - SandBoxPrice(Unit.Type.GIANT), ShopData.meats);
        // An amount that is not a whole number spawns nothing and returns 0 instead of throwing.
        Assert.Equal(0, SpawnEnemyV2.Spawn(Unit.Type.ARCHER, "2.5", isFriend: true));
        Assert.Equal(0, SpawnEnemyV2.Spawn(Unit.Type.ARCHER, "two", isFriend: false));

        Driver.Tap("Close");
        Driver.Tap("btnTestExport");
        Driver.Frames(2);
        // The export goes through Storage, so pending writes are flushed before the file is read
        // from disk.
        Storage.Flush();
        var lines = File.ReadAllLines(Storage.PathOf(TestExData.FileName));
        Assert.Equal(TestExData.Header, lines[0]);
        var giant = Unit.GetUnitData(Unit.Type.GIANT)!;
        // Just the end of the row is compared. The damage column holds ten times the unit's
        // attackDamage.
        Assert.Contains(lines, line => line.EndsWith(
            $",GIANT,{giant.maxHealth},{giant.attackDamage * 10},{giant.attackRange},{giant.runPower},{giant.cost}"));
    }

    [GameFact]
    public void OnlyDevelopersCanRaiseAStreakFromThePlayMenu()
    {
        Driver.Boot();
        // Time attack has to be unlocked first, or its button might be missing for that reason and
        // the check below would prove nothing.
        CampaignWorkbench.Reach(RemoteData.passLevelUnlockAttackTime);
        Driver.Open(StringConfig.Scene_PlayMenu);
        Assert.False(Sight.Shows("btnTestAddStreak") || Sight.Shows("btnAddStreakAttackTime"));

        App.IsDeveloper = true;
        Driver.Open(StringConfig.Scene_PlayMenu);
        Driver.Tap("btnTestAddStreak");
        Driver.Tap("btnAddStreakAttackTime");
        // One tap adds 5 to the survival streak and lifts its best along with it; the time attack
        // button adds 1.
        Assert.Equal((5, 5, 1), (UserData.SurvivalCurrentStreak, UserData.SurvivalBestStreak, AttackTimeStreakData.CurrentStreak));
    }

    [GameFact]
    public void ATestLevelStaysOnlyWhenItHasSomethingToHandOver()
    {
        // The first three cases each lack one condition: developer mode, the test flag or some
        // level text. The note stays in the scene only in the fourth, where its text ends up in
        // ShadowTowerConfig.floorDatas.
        Driver.Boot();
        (bool Developer, bool IsTest, string Json, bool Stays)[] cases =
            [(false, true, "[1]", false), (true, false, "[1]", false), (true, true, "", false), (true, true, "[2]", true)];
        foreach (var (developer, isTest, json, stays) in cases)
        {
            App.IsDeveloper = developer;
            var note = new TestLevel { isTest = isTest, levelJson = json };
            Stage.Add(new Node("Note").With(note));
            Driver.Frames(2);
            Assert.Equal(stays, note.Node.IsLive);
            note.Node.Destroy();
            Driver.Frames(1);
        }
        Assert.Equal("[2]", ShadowTowerConfig.floorDatas);
    }

    [GameFact]
    public void SurvivalCardsWearTheLooksOfTheirRarity()
    {
        var looks = SurvivalCardLooks.Current;
        // These tables need one entry per RARITY value, so a new rarity fails here until all four
        // are extended.
        foreach (var table in new[] { looks.colorRarity, looks.outlightRarity, looks.colorTitle, looks.outlightTitle })
            Assert.Equal(Enum.GetValues<RARITY>().Length, table.Length);
        Assert.Equal(Enum.GetValues<SurvivalItemType>().Length, looks.spType.Length);

        Bot.Start(Level.GAME_TYPE.SURVIVAL, 1);
        Driver.Until(() => SurvivalV2.instance != null);
        var cards = SurvivalGM.Required;
        Assert.All(SurvivalV2.instance!.survivalItems.Where(view => view.Active), view =>
            Assert.Equal(cards.GetBgItem(RARITY.COMMON), view.Face.Background));
        // With COMMON as the sole entry, asking for EPIC must give the default background, not a
        // missing-key error.
        cards.bgByRarity = new DicBgByRarity { [RARITY.COMMON] = looks.bgByRarity[RARITY.COMMON] };
        Assert.Equal(looks.spBgDefault, cards.GetBgItem(RARITY.EPIC));
    }

    /// <summary>
    /// The verdict compares the decrease with the sum of the three other shifts: 12 against -4 + 7
    /// + 9 = 12 balances, 10 against 6 is off by +4, and 5 against 9 by -4.
    /// </summary>
    [Theory]
    [InlineData(12, -4, 7, 9, "<icon=ui/signs/check> OK")]
    [InlineData(10, 2, 2, 2, "<icon=ui/signs/cross> Lệch +4")]
    [InlineData(5, 3, 3, 3, "<icon=ui/signs/cross> Lệch -4")]
    public void ATierShiftSaysWhetherItBalances(int decrease, int rare, int epic, int legendary, string verdict) =>
        Assert.Equal(verdict, new SurvivalWaveDelta(decrease, rare, epic, legendary).BalanceCheck());

    /// <summary>
    /// Reads the price from the content table, so the expected cost follows a change of the data.
    /// </summary>
    private static int SandBoxPrice(Unit.Type type) => Content.Table<UnitSanBoxData>("sandbox")[type.ToString()].price;
}
