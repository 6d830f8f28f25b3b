/*
 * Walks through two developer scenes button by button. Each case taps a shortcut, gives the popup
 * half a second to open, taps the widget that leaves it and waits up to two seconds for that
 * widget to go, so a popup that stays open fails its own case.
 */
namespace Harnvale.Tests;

public class TestPanelTests
{
    [GameFact]
    public void EachShortcutOpensAPopupThatCanBeLeftAgain()
    {
        App.IsDeveloper = true;
        Driver.Open(TestUI.SceneName);
        (string Shortcut, string WayOut)[] cases =
            [("btnDesk", "Close"), ("btnInGame", "Offer1"), ("btnMergeCard", "Close"), ("btnWorldBoss", "Close"), ("btnDraftArmy", "Close"),
             ("btnMeats", "Close")];
        // The way out is also the proof of opening: the tap on it needs it to be there.
        foreach (var (shortcut, wayOut) in cases)
            Driver.Play($"tap {shortcut}\nwait 0.5\ntap {wayOut}\nuntil no {wayOut} 2");
    }

    [GameFact]
    public void TheHeroWorkbenchOpensEachScreenAndGrantsEachCurrency()
    {
        Driver.Open(TestHeroUI.SceneName);
        (string Button, string WayOut)[] cases =
            [("btnHero", "Close"), ("btnSkill", "Close"), ("btnMerge", "Close"), ("btnEffMerge", "ClaimGear"), ("btnShopGear", "Close")];
        foreach (var (button, wayOut) in cases)
            Driver.Play($"tap {button}\nwait 0.5\ntap {wayOut}\nuntil no {wayOut} 2");

        // Read before the taps because the balances are static and need not start at zero; each
        // button must add exactly 5000 to its own currency.
        var before = (ShopData.soulstones, ShopData.skillpoints, ShopData.gems);
        Driver.Play("tap btnAddSoulStone\ntap btnAddSkillPoint\ntap btnAddGem");
        Assert.Equal((before.soulstones + 5000, before.skillpoints + 5000, before.gems + 5000),
            (ShopData.soulstones, ShopData.skillpoints, ShopData.gems));
        Driver.Play("key Escape\nuntil MainMenu 3");
    }
}
