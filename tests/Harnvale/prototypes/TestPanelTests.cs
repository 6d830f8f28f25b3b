namespace Harnvale.Tests;

public class TestPanelTests
{
    [GameFact]
    public void EachShortcutOpensAPopupThatCanBeLeftAgain()
    {
        App.IsDeveloper = true;
        Driver.Open(TestUI.SceneName);
        (string Shortcut, string WayOut)[] cases =
            [("btnDesk", "Close"), ("btnInGame", "Offer1"), ("btnMergeCard", "Close"), ("btnWorldBoss", "Close"), ("btnDraftArmy", "Close")];
        foreach (var (shortcut, wayOut) in cases)
            Driver.Play($"tap {shortcut}\nwait 0.5\ntap {wayOut}\nuntil no {wayOut} 2");
    }
}
