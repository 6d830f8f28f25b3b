/*
 * Checks the ads pass: the row its list opens at, the claims it pays and how it recovers from a
 * grant that failed. Progress is the count of interstitials watched, which the tests set directly
 * instead of showing ads.
 */
namespace Harnvale.Tests;

public sealed class AdsPassTests
{
    [GameFact]
    public void ThePassOpensTwoRowsBeforeTheNextStep()
    {
        // The row lies two before the next step and is not held at zero: with nothing watched,
        // step 0 gives -2.
        foreach (var (watched, row) in new[] { (0, -2), (12, 8), (175, 40) })
        {
            AdsPassUltils.CountAdsInter = watched;
            Assert.Equal(row, AdsPassV2.StartRow(AdsPassList.FromRemote()));
        }
        var shipped = AdsPassList.FromRemote().Count;
        RemoteData.AdsPass_1 = "{ not a track";
        // Unreadable remote data must fall back to the same number of steps.
        Assert.Equal(shipped, AdsPassList.FromRemote().Count);
    }

    [GameFact]
    public void GemsAndItemsAreClaimedOnce()
    {
        OpenPass(watched: 2);
        var gems = ShopData.gems;
        // Two ads watched open two claims, so the third must not be offered.
        Driver.Play("tap PassClaim1\nwait 3\ntap PassClaim2\nexpect no PassClaim1\nexpect no PassClaim2\nexpect no PassClaim3");

        Assert.Equal(gems + 110, ShopData.gems);
        // The claims must survive a restart, or the rewards could be taken twice.
        Driver.Restart(() => Assert.False(AdsPassUltils.IsHasFreeReward(AdsPassList.FromRemote())));
    }

    [GameFact]
    public void GoldThatWasNotGrantedCanBeClaimedAgain()
    {
        // Leaving the first scene at once comes before its login.
        Driver.Open(SCENE_NAME.Loading);
        // Without a login the gold grant fails, and row 7 must stay claimable until one is made.
        Driver.Open(Driver.EmptyScene);
        OpenPass(watched: 7);
        Driver.Tap("PassClaim7");
        Assert.True(AdsPassUltils.IsCanReceive(7));

        BackendGM.Required.Login();
        Driver.Until(() => BackendGM.LoggedIn);
        Driver.Tap("PassClaim7");
        Driver.Until(() => AdsPassUltils.IsReceived(7), seconds: 5);
    }

    private static void OpenPass(int watched)
    {
        Driver.Boot();
        AdsPassUltils.CountAdsInter = watched;
        UISupport.CreatePopup<AdsPassV2>().Setup(AdsPassList.FromRemote());
        Driver.Wait(1.5f);
    }
}
