/*
 * Drives the online camp through its buttons: hiring and saving an army, upgrading units, starting
 * a duel and browsing the tier lists, with the server up or down. Tests tap named controls and
 * then compare what is on screen with the editor's army and the gold. OnlineRig stands between the
 * game and its server: IsDown cuts the connection and Sent counts requests. A test that needs the
 * rig creates it before logging in or loading the veteran profile. Army worth and gold left add up
 * to 8000 until an upgrade is bought.
 */
using static Harnvale.Tests.OnlineRig;
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class ArmyScreenTests
{
    [GameFact]
    public void TheFirstArmyIsSortedPricedAndCapped()
    {
        LogIn();
        OpenCamp();
        Driver.Expect("online_edit/Help");
        Tap("online_edit", "hire-KELVORN", "hire-SOLVANE", "hire-KELVORN", "hire-WYZZOR");
        // The units were hired in another order, so the editor sorts them itself; equal types stay
        // side by side.
        Assert.Equal([SOLVANE, WYZZOR, KELVORN, KELVORN], Editor.units);
        Assert.Equal(8000 - Editor.Worth, UpgradeConfig.Gold);
        Assert.False(Sight.Shows("online_save") || Sight.Shows("online_cancel") || Sight.Shows("hire-ZEUS"));

        // Four units are there already, so 30 more would make 34. The last four must be turned
        // away without costing gold.
        for (var i = 0; i < 30; i++)
            Editor.AddUnit(true, KELVORN);

        Assert.Equal((30, 8000 - Editor.Worth), (Editor.units.Count, UpgradeConfig.Gold));
        Driver.Expect("\"30/30\"");
    }

    [GameFact]
    public void CancelRestoresAndAFailedSaveStaysEditing()
    {
        var rig = new OnlineRig();
        Veteran();
        Tap("online_edit", "unit-GIANT/Drop", "hire-GIANT", "hire-GIANT", "unit-SOLVANE/Drop", "online_cancel");
        // 7650 + 350 = 8000: cancelling brings back both the units and the gold, after drops and
        // hires alike.
        Assert.Equal((7650, 350), (Editor.Worth, UpgradeConfig.Gold));

        Tap("online_edit", "unit-SOLVANE/Drop");
        rig.IsDown = true;
        Tap("online_save");
        // A save that fails must leave the player in editing mode with the changed army, and must
        // not open the way to battle or count the team as saved.
        Assert.True(BattleEditorGM.isEditTeam && Sight.Shows("unit-GIANT/Drop"));
        Assert.False(Sight.Shows("Waiting") || Sight.Shows("online_battle") || CfBattleData.IsSaveTeams);
        rig.IsDown = false;
        Driver.Wait(3);
        Tap("online_save");
        // Opening the camp again shows that the second save held: the army is worth 500 less than
        // before, and that gold is free.
        OpenCamp();

        Assert.Equal((7150, 850), (Editor.Worth, UpgradeConfig.Gold));
    }

    [GameFact]
    public void AnArmyWithStrangeElementsLoadsWhatItCan()
    {
        Veteran();

        // The empty object, the null and the unknown DRAGON are skipped without losing the valid
        // units around them. The hire that follows shows that the loaded army can still be edited
        // and sorted.
        Editor.LoadData(Json.ParseObject("""{"Datas":[{"unitType":"MINION"},{},null,{"unitType":"DRAGON"},{"unitType":"ZEUS"}]}"""));
        Editor.AddUnit(true, KELVORN);

        Assert.Equal([ZEUS, KELVORN, MINION], Editor.units);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReloadButtonWorksUntilTheServerIsBack(bool loggedIn)
    {
        // When not logged in, the server is down from the start and the login below fails.
        // Otherwise the login succeeds and the server goes down only before the camp opens.
        var rig = new OnlineRig { IsDown = !loggedIn };
        Profiles.Apply(Profiles.Settled);
        BackendGM.Required.Login();
        Driver.Wait(0.2f);
        rig.IsDown = true;
        Driver.Open(SCENE_NAME.Battle);
        Driver.Wait(0.5f);

        // The first reload meets a server that is still down: it must end without a lasting wait
        // window, so that the button can be tapped again.
        Tap("online_reload");
        Assert.False(Sight.Shows("Waiting"));
        rig.IsDown = false;
        Tap("online_reload");

        Assert.False(Sight.Shows("Waiting") || Sight.Shows("online_reload"));
        Assert.Equal(8000, UpgradeConfig.Gold);
    }

    [GameFact]
    public void AnUpgradeIsPaidAtTheShownPriceAndFightsInTheNextDuel()
    {
        Veteran();
        // The price is read at level 1, before the purchase raises the level and with it the
        // price.
        var price = UpgradeData.GetGoldUp(GIANT, 1);

        Tap("online_upgrade", "choose-GIANT", "UpgradeUnit");
        Driver.Expect("UpgradeUnit/Lock");
        Tap("UpgradeUnit");
        Assert.Equal((2, 350 - price), (UpgradeData.GetPlayerLevel(GIANT), UpgradeConfig.Gold));
        Tap("online_upgrade_title_window/Close", "online_battle", "item-0/online_fight");
        AwaitBattle();

        var giant = Game.Required.friendlyTeam.BuildUnit(GIANT)!;
        // The giant is built by the real battle, so its health shows that level 2 reached the
        // fight and not just the upgrade window.
        Assert.Equal(UnitDataCache.instance.GetHealth(GIANT, 2), giant.maxHealth);
    }

    [GameFact]
    public void NoWindowWaitsForEverOnAStoppedServer()
    {
        var rig = new OnlineRig();
        Veteran();
        Tap("online_battle");
        rig.IsDown = true;

        Tap("item-0/online_fight");
        Driver.Wait(3);
        Assert.Equal(SCENE_NAME.Battle, Scenes.Current);
        Driver.Press(Key.Escape);
        // Each row is one visit as a list of taps, the first of which also names the visit when an
        // assertion fails.
        string[][] visits =
            [["online_tiers_title"], ["online_upgrade", "UpgradeUnit"], ["online_missions", "item-0/online_claim"], ["online_boss_title"]];
        foreach (var taps in visits)
        {
            Tap(taps);
            Assert.False(Sight.Shows("Waiting") || Sight.Shows("Loading") || Sight.Shows("Cover"), taps[0]);
            Driver.Wait(3);
            Driver.Press(Key.Escape);
            Driver.Wait(0.5f);
        }

        // The upgrade tapped without a server took no gold and gave no level.
        Assert.Equal((350, 1), (UpgradeConfig.Gold, UpgradeData.GetPlayerLevel(KELVORN)));
        Assert.Equal(1, BtMissionConfig.GetProcess(CfMissionType.LOGIN));
    }

    [GameFact]
    public void AQuickChangeOfTabFilesEachAnswerUnderItsOwnTier()
    {
        var rig = new OnlineRig();
        Veteran();
        var window = BT_LeaderDoardGM.Required;

        // The two tiers are asked for a frame apart, so the LEGEND answer can arrive when KNIGHT
        // is already the open tab.
        window.ShowRankInBattle(RANK_TYPE.LEGEND);
        Driver.Frames();
        window.ShowRankInBattle(RANK_TYPE.KNIGHT);
        Driver.Wait(0.3f);
        var list = Stage.FindAll<PlayerList<TierBoardItem>>().Single(one => one.IsLive);
        // Ratings from 500 to 999 belong to KNIGHT; a LEGEND row filed under the wrong tab would
        // have 10,000 or more.
        Assert.All(list.Rows, row => Assert.InRange(row.elo, 500, 999));
        Tap("tier-LEGEND");

        Assert.True(list.Rows.Count > 0 && list.Rows.All(row => row.elo >= 10_000));
        // One request in all: tapping LEGEND shows the rows from the early answer, which was kept
        // though its tab had been left.
        Assert.Equal(1, rig.Sent("LEGEND"));
    }
}
