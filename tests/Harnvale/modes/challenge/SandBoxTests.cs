/*
 * Checks that the sandbox sells units for meat by setting the balance around the price of one
 * giant: exactly enough, one short, then twice as much.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class SandBoxTests
{
    private static Game Battle => Game.Required;

    [GameFact]
    public void MeatPaysForEachUnitAndWhatWasSpentOutlivesARestart()
    {
        Bot.Start(Level.GAME_TYPE.SAND_BOX, 1);
        var panel = SandBoxV2.Required;
        var (price, units) = (Content.Table<UnitSanBoxData>("sandbox")[nameof(GIANT)].price, Battle.enemyTeam.units.Count);
        ShopData.meats = price;
        panel.Spawn(GIANT, isFriend: false);
        Assert.Equal((0, units + 1), (ShopData.meats, Battle.enemyTeam.units.Count));

        // One short: nothing is built or spent, and the shop opens.
        ShopData.meats = price - 1;
        panel.Spawn(GIANT, isFriend: true);
        Driver.Until(() => ShopMeatsV2.instance != null);
        Assert.Equal((price - 1, 0), (ShopData.meats, Battle.friendlyTeam.militaryPopulation));
        ShopMeatsV2.instance!.Close();

        ShopData.meats = 2 * price;
        panel.Spawn(GIANT, isFriend: true);
        Assert.Equal(price, ShopData.meats);
        // Of two prices one is left, and it must still be there after a restart, with no explicit
        // save made by the test.
        Driver.Restart(() =>
        {
            Driver.Boot();
            Assert.Equal(price, ShopData.meats);
        });
    }
}
