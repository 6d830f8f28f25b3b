/*
 * Checks what is stored and paid out: the wallet with its plain and enciphered copies, campaign
 * slots, time stamps, battle rewards and remote settings. Tests write or damage saved text through
 * Prefs, then force a fresh read, either with Driver.Restart or by clearing isLoaded and calling
 * Load. Unreadable text must give way to a default, and for campaigns and stamps it is also kept
 * under a key ending in ".unreadable". The static fields carry state from one step to the next, so
 * the order of the lines matters.
 */
namespace Harnvale.Tests;

public class StoreTests
{
    [GameFact]
    public void AnEarlyGrantIsKeptAndTheEncipheredWalletOutvotesThePlainOne()
    {
        // The grants come before any explicit load of the wallet and must not be lost when it is
        // read.
        ShopData.GiveGems(70, hasAnimation: false);
        ShopData.GiveItem(ShopData.Item.THE_ELITE, 1, hasAnimation: false);
        // Spending far more meat than there is must stop at 0 and not go negative.
        ShopData.SpendMeats(9999);
        // With the plain copy gone, the 70 gems and the item can only come from the enciphered
        // one.
        Prefs.Delete("items");
        Driver.Restart(() =>
        {
            Assert.True(ShopData.ConsumeItem(ShopData.Item.THE_ELITE));
            Assert.False(ShopData.ConsumeItem(ShopData.Item.THE_ELITE));
            Assert.Equal((70, 0), (ShopData.gems, ShopData.meats));
        });
    }

    [GameFact]
    public void ADamagedEncipheredWalletFallsBackToThePlainOne()
    {
        ShopData.GiveGems(70, hasAnimation: false);
        Prefs.SetString("protected.items", "AAAA");
        // Load has to read the stored copies again, or the 70 gems would merely be those still in
        // memory.
        ShopData.isLoaded = false;
        ShopData.Load();
        Assert.Equal(70, ShopData.gems);
    }

    [GameFact]
    public void AWalletWithoutItsCatalogueStaysUnreadAndOverwritesNothing()
    {
        ShopData.GiveGems(70, hasAnimation: false);
        var stored = Prefs.GetString("items");
        ShopData.isLoaded = false;
        ShopData.catalogueName = "shop/Gone";
        // Spending needs a loaded wallet, and without the catalogue it cannot load. The stored
        // text must stay as it was, or the 70 gems would be lost for good.
        ShopData.SpendGems(50);
        Assert.Equal((false, stored), (ShopData.isLoaded, Prefs.GetString("items")));

        ShopData.catalogueName = "shop/ShopData";
        ShopData.Load();
        Assert.Equal((true, 70), (ShopData.isLoaded, ShopData.gems));
    }

    // The home screen hands out the starter items; from a wallet it could not read it buys nothing, and they wait for one it can.
    [GameFact]
    public void NothingIsBoughtFromAWalletThatIsNotLoaded()
    {
        ShopData.catalogueName = "shop/Gone";
        ConsentService.Store(true);
        Driver.Open(StringConfig.Scene_MainMenu);
        ShopData.BuyItem(ShopData.Item.ZOMBIE_RIDER, isFree: true);
        Assert.Equal((false, false, 0), (ShopData.isLoaded, ShopData.isFirstLoad, ShopData.GetNumberOfItemInInventory(ShopData.Item.ZOMBIE_RIDER)));

        ShopData.catalogueName = "shop/ShopData";
        Driver.Open(StringConfig.Scene_MainMenu);
        // The single ZOMBIE_RIDER is the starter item handed out by this second opening; the
        // purchase refused above left nothing behind.
        Assert.Equal((true, true, 1), (ShopData.isLoaded, ShopData.isFirstLoad, ShopData.GetNumberOfItemInInventory(ShopData.Item.ZOMBIE_RIDER)));
    }

    [GameFact]
    public void TheCampaignPaysPointsEndsAtItsLastLevelAndKeepsItsSlotsApart()
    {
        Driver.Boot();
        CampaignData.Load();
        for (var win = 0; win < 3; win++)
            Assert.True(CampaignData.NextLevel());
        // Three wins from level 1 lead to level 4.
        Assert.Equal((1, 6, 4), (CampaignData.GetUpgradeLevel("kelvorn_sword"), CampaignData.upgradePoints, UserData.CampLevelNormal));

        (CampaignData.level, CampaignData.upgradePoints, CampaignData.totalTime) = (CampaignData.maxLevel, 98, 500);
        // At the last level there is no next one, so the answer is false, yet the win still brings
        // the points from 98 to 99 and marks slot 0 as finished.
        Assert.False(CampaignData.NextLevel());
        Assert.Equal((99, true), (CampaignData.upgradePoints, CampaignData.GetSaveSlotIsFinished(0)));

        CampaignData.saveSlotIndex = 1;
        // Slot 1 holds broken text, so it starts at level 1 with a time of 0 and not the 500 left
        // over from slot 0. Slot 2 was never used and reports -1.
        Prefs.SetString("campaign1", "{broken");
        CampaignData.Load();
        Assert.Equal((1, 0f, -1), (CampaignData.level, CampaignData.totalTime, CampaignData.GetSaveSlotProgress(2)));
        Assert.Equal("{broken", Prefs.GetString("campaign1.unreadable"));
    }

    [GameTheory]
    [InlineData(CampaignData.TOURNAMENT_SAVE_SLOT)]
    [InlineData(CampaignData.ENDLESS_GRULKS_SAVE_SLOT)]
    public void ARunsArmoryCountsEverySwordThatIsBought(int slot)
    {
        Profiles.Apply(Profiles.Settled);
        CampaignData.saveSlotIndex = slot;
        CampaignData.Load();
        (CampaignData.level, CampaignData.upgradePoints) = (12, 1);
        // Saved before the armory opens, so that the scene finds the one point that pays for the
        // sword.
        CampaignData.Save();
        Driver.Open(StringConfig.Scene_Armory);
        Driver.Play("tap kelvorn_sword\nexpect \"0/4\"\ntap Upgrade\nexpect \"1/4\"");
    }

    [GameFact]
    public void AStampThatIsNoDateIsKeptAndCountsAsAbsent()
    {
        // The first text is a number too large for a date, the second is not a number and the
        // third cannot be parsed. Each gets a key of its own, so the kept copies do not overwrite
        // one another.
        foreach (var (index, text) in new[] { "1e300", "NaN", "}x{" }.Index())
        {
            Prefs.SetString($"stamp{index}", text);
            Assert.Equal(-1, TimeData.ReadStamp($"stamp{index}", -1));
            Assert.Equal(text, Prefs.GetString($"stamp{index}.unreadable"));
        }
    }

    [GameFact]
    public void GemsAreHalvedInEndlessBattlesOnly()
    {
        CampaignData.saveSlotIndex = CfData.slotEndllessSparta;
        Assert.Equal(20, ShopData.GenerateGems(0, 0, showEffect: false));
        CampaignData.saveSlotIndex = CampaignData.ENDLESS_GRULKS_SAVE_SLOT;
        // The slot stays the same for both modes while the gems go from 10 to 20, so the mode of
        // the level decides and not the slot alone.
        foreach (var (mode, gems) in new[] { (Level.GAME_TYPE.ENDLESS_GRULKS, 10), (Level.GAME_TYPE.KINGDOM_TD, 20) })
        {
            SceneUtils.SaveLevelInfo("", 1, mode);
            Assert.Equal(gems, ShopData.GenerateGems(0, 0, showEffect: false));
        }
    }

    [GameFact]
    public void AHardWinPaysThreeCurrenciesAndOftenAWeapon()
    {
        Driver.Boot();
        // ToList fixes the 400 random results. Without it each check below would draw a new set.
        var wins = Enumerable.Range(0, 400).Select(_ => RewardDropGenerator.GenRewardCampainMode(2, 1)).ToList();
        Assert.All(
            wins, win => Assert.Equal([Currency.GEM, Currency.SKILL_POINT, Currency.SOUL_STONE], win.Take(3).Select(r => r.currency)));
        Assert.All(wins, win => Assert.InRange(win[0].reward, 40, 80));
        var gear = wins.SelectMany(win => win).Where(reward => reward.currency == Currency.GEAR).ToList();
        // Between 50 and 70 percent of the wins bring a weapon; the wide range keeps chance from
        // failing the test.
        Assert.InRange(gear.Count, 200, 280);
        Assert.All(gear, piece => Assert.Equal(EquipmentType.Weapon, piece.equipmentType));
    }

    [GameFact]
    public void GoldWhileLoggedOutIsRefusedWithoutANotice()
    {
        // Starts as null, so the check also fails if the callback is never called.
        bool? granted = null;
        SupportFunc.ReceiveAdward("icons/currency/GOLD", new() { currency = Currency.GOLD, reward = 5 }, LocalType.WIN, ok => granted = ok);
        Assert.False(granted);
        Assert.Null(ReceiveCurrencyV2.instance);
    }

    [GameFact]
    public void RemoteValuesAreMergedLenientlyAndCached()
    {
        var config = Stage.Add(new Node()).Attach(new RemoteConfig());
        // Values are read one by one. "45" and "2,5" are accepted as 45 and 2.5, while 4.5, "many"
        // and the broken levelConfig leave 2, 1 and version 8 in force. The unknown key does no
        // harm.
        config.FetchComplete(new(FetchStatus.Success, new Dictionary<string, string>
        {
            ["Ad_Settings"] = """{"PlayTime":"45","Defeat":4.5,"WaitMaxTime":"2,5"}""",
            ["startItem"] = "many",
            ["AOA_Enable"] = "0",
            ["levelConfig"] = "{bad",
            ["typo"] = "1",
        }));
        Driver.Restart(() =>
        {
            // This new instance fetches nothing, so the values checked here come from the cache.
            var cached = Stage.Add(new Node()).Attach(new RemoteConfig());
            cached.LoadMissions();
            Assert.Equal((45, 2, 2.5f), (RemoteData.Ad_PlayTime, RemoteData.Ad_Defeat, RemoteData.Ad_WaitMaxTime));
            Assert.Equal((1, false), (RemoteData.startItem, RemoteData.AOA_Enable));
            Assert.Equal((8, 262), (cached.genLevelConfig.version, cached.listMissions.Count));
        });
    }
}
