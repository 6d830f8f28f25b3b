/*
 * Checks how unit stats, prices and gear follow from levels. Growth rows are parsed as JSON and
 * read back through static tables, a battle then shows the same figures on a built unit, and
 * remote configuration is loaded and applied over the player's levels. Levels and configuration
 * are static state shared by these tests, so a test sets its levels after the load that could
 * overwrite them.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class LevelledStatsTests
{
    /// <summary>
    /// The second row grows by 9 throughout, so a use of it would show at once: health 100 would be
    /// 1000 at level 1.
    /// </summary>
    private const string Rows = """
        { "Datas": [
          { "type": 2, "typeStr": "KELVORN", "healthUp": 0.02, "damageUp": 0.1, "rangeUp": 0, "goldUp": 100, "goldBonusUp": 0.25 },
          { "type": 1, "typeStr": "?", "healthUp": 9, "damageUp": 9, "rangeUp": 9, "goldUp": 9, "goldBonusUp": 9 } ] }
        """;

    [GameFact]
    public void TheFirstGrowthRowOfAKindSetsItsStatsAndPrices()
    {
        UpgradeData.ParseData(Rows);
        UpgradeData.SetPlayerLevel(KELVORN, 7);
        UpgradeData.SetPlayerLevel(ARCHER, 7);
        // Parsing again must leave KELVORN's level at 7. ARCHER, which no row names, reads as
        // level 1.
        UpgradeData.ParseData(Rows);
        Assert.Equal((7, 1), (UpgradeData.GetPlayerLevel(KELVORN), UpgradeData.GetPlayerLevel(ARCHER)));
        // 100 × (1 + 0.02 × 10) = 120; the price below is likewise 100 + 100 × 0.25 × 10 = 350.
        Assert.Equal(120, UpgradeData.GetHealth(new UnitData { unitType = KELVORN, health = 100 }, 10), 0.001f);
        Assert.Equal(100.3f, UpgradeData.GetHealth(new UnitData { unitType = ARCHER, health = 100 }, 1), 0.001f);
        Assert.Equal((350, 13), (UpgradeData.GetGoldUp(KELVORN, 10), UpgradeData.GetGoldUp(ARCHER, 1)));
        Assert.Equal((5, 5), (UpgradeData.GetKillGold(ARCHER, 9, 0), UpgradeData.GetKillGold(ARCHER, 9, 1)));
    }

    [GameFact]
    public void AnArchersLevelReachesTheDamageAndTheReachOfItsArrows()
    {
        Driver.Boot();
        Driver.Until(() => BackendGM.LoggedIn);
        UpgradeConfig.LoadConfig(null);
        Driver.Until(() => UpgradeConfig.IsLoadConfig);
        UpgradeData.SetPlayerLevel(ARCHER, 20);
        SceneUtils.SaveLevelInfo("Battle/PvP_0", 0, Level.GAME_TYPE.BATTLE);
        Driver.Open(SCENE_NAME.PvP);
        var (table, game) = (UnitDataCache.instance, Game.Required);
        var archer = (Archer)game.friendlyTeam.BuildUnit(ARCHER)!;
        var (damage, reach) = (table.GetDamage(ARCHER, 20), table.GetRange(ARCHER, 20));
        var beyondTemplate = game.enemyTeam.BuildUnit(KELVORN)!;
        // Stands midway between 15 and the levelled reach: at a reach of 16 that is 15.5, beyond
        // 15 but within 16.
        beyondTemplate.Node.XY = archer.Node.XY + new Vector2((15 + reach) / 2, 0);

        Assert.True(reach > 15.5f && damage > 34, $"level 20 gives {damage} damage at {reach}");
        Assert.Equal((Maths.Round(damage), reach), (archer.GetAttackDamage(), archer.range));
        Assert.True(archer.ai.InAgroRange(beyondTemplate, archer));
    }

    [GameFact]
    public void OnlyTheLatestConfigurationRequestIsAnswered()
    {
        Driver.Boot();
        Driver.Until(() => BackendGM.LoggedIn);
        var answers = new List<string>();
        UpgradeConfig.LoadConfig(isWhole => answers.Add($"first {isWhole}"));
        UpgradeConfig.LoadConfig(isWhole => answers.Add($"second {isWhole}"));
        Driver.Until(() => UpgradeConfig.IsLoadConfig);
        // Gives a late answer to the first request time to show itself.
        Driver.Wait(1);
        Assert.Equal(["second True"], answers);
        // A partial object returns false, yet the keys it has are applied, and "4" is read as a
        // number.
        Assert.False(UpgradeConfig.Apply(Json.ParseObject("""{ "Gold": 12, "Kelvorn_Lv": "4" }""")));
        Assert.Equal((12, 4), (UpgradeConfig.Gold, UpgradeData.GetPlayerLevel(KELVORN)));
    }

    [Theory]
    [InlineData("0 1 2 3 4", 5, "1")]
    [InlineData("0 1 2 3 4", 21, "4")]
    [InlineData("0 2 4", 3, "2")]
    [InlineData("0 10 1", 6, "0")]
    [InlineData("9", 1, null)]
    public void ALevelFindsItsStepOrTheNearestKeyBelowIt(string keys, int level, string? found)
    {
        var table = new CfSlotData();
        // The key doubles as the helm's name, which tells the entry that was found. Keys go in as
        // listed, unsorted.
        foreach (var key in keys.Split(' '))
            table.datas[int.Parse(key)] = new SlotData { slot_helm = key };
        Assert.Equal(found, table.GetSlotDataByLevel(level)?.slot_helm);
    }
}
