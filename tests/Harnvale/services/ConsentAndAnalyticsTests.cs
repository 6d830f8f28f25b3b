/*
 * Covers the consent form, the events that wait for it or for the cloud layer, and the local
 * reminders. The event journal is a file on disk, so the tests read it to see what was really let
 * out, also after a restart. Events sent to the cloud are caught through AnalyticsPlatform.Logged
 * instead.
 */
namespace Harnvale.Tests;

public sealed class ConsentAndAnalyticsTests
{
    private static string Journal => Storage.PathOf(EventJournal.FileName);

    [GameTheory]
    [InlineData("ConsentAccept", true)]
    [InlineData("ConsentDecline", false)]
    public void EitherAnswerLetsTheGameGoOnAndIsHonoured(string button, bool agreed)
    {
        Driver.Open(SCENE_NAME.Loading);
        // However long the player leaves the form open, the game stays paused, consent is not
        // assumed and no journal is written.
        Driver.Wait(15);
        AnalyticsController.LogButtonClick("Before");
        Assert.Equal(0, Clock.TimeScale);
        Assert.False(HouseAds.HasConsent || File.Exists(Journal));

        Driver.Tap(button);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Equal(agreed, HouseAds.HasConsent);
        Driver.Restart(() =>
        {
            Driver.Boot();
            Driver.Wait(1);
            AnalyticsController.LogButtonClick("After");
            Assert.True(CMPWrapper.Instance!.ConsentCheckPassed);
            // The answer has to be read back from storage, as no button is tapped in this run.
            Assert.Equal(agreed, HouseAds.HasConsent);
            Assert.Equal(agreed, File.Exists(Journal));
            // After agreement both button clicks are in the journal, including the one made before
            // the answer. After a refusal there is no file to count in.
            Assert.True(!agreed || File.ReadLines(Journal).Count(line => line.Contains("BUTTON_")) == 2);
        });
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFormThatCannotBeShownPassesTheCheckWithoutConsent(bool outage)
    {
        Driver.Boot();
        Driver.Frames(2);
        // Boot has settled consent already, so the status is put back to unknown to make the form
        // load again.
        ConsentService.Status = ConsentStatus.Unknown;
        ConsentService.Outage = outage ? ServiceError.Unreachable : null;
        CMPWrapper.Instance!.TryLoadConsentForm();
        Driver.Wait(1);

        // A form that fails must not leave the game paused, and passing the check must not count
        // as agreement.
        Assert.Equal(1, Clock.TimeScale);
        Assert.True(CMPWrapper.Instance.ConsentCheckPassed);
        Assert.False(HouseAds.HasConsent);
    }

    [GameFact]
    public void EventsWaitInOrderForTheCloudLayerWithTypedParameters()
    {
        var sent = new List<AnalyticsEvent>();
        AnalyticsPlatform.Logged += sent.Add;
        AnalyticsController.LogEvent("first", new() { ["int"] = 1, ["none"] = null, ["float"] = 0.5f, ["other"] = true });
        for (var i = 0; i < 60; i++)
            AnalyticHelper.LogEvent($"ad{i}");
        Assert.Empty(sent);

        // Nothing is sent before this, so the list below shows the order in which waiting events
        // are let go.
        CloudSDK.cloudStatus = CloudStatus.READY;
        AnalyticsController.LogEvent("second");
        AnalyticHelper.LogEvent("dropped");

        // Both events of AnalyticsController come ahead of the ad events, though the second was
        // logged after them. Of the 60 ad events only the first 50 are kept; the later ones and
        // "dropped" never arrive.
        Assert.Equal(["first", "second", .. Enumerable.Range(0, 50).Select(i => $"ad{i}")], sent.Select(logged => logged.Name));
        // The whole number arrives as a long, the float as a double, other types as text, and the
        // null is left out.
        Assert.Equal([1L, 0.5, "True"], sent[0].Parameters.Select(parameter => parameter.Value));
    }

    [GameFact]
    public void EveryMenuReportsItselfAndHidesTheBanner()
    {
        var sent = new List<string>();
        AnalyticsPlatform.Logged += logged => sent.Add(logged.Name);
        Driver.Boot();
        CloudSDK.cloudStatus = CloudStatus.READY;
        string[] menus = [StringConfig.Scene_Armory, StringConfig.Scene_Shop, StringConfig.Scene_Map, StringConfig.Scene_Achievements];
        foreach (var menu in menus)
        {
            // Raised anew for each menu, or only the first would have a banner to hide.
            AdsManager.Required.ShowBanner();
            Driver.Open(menu);
            Assert.Contains("SCENE_" + menu, sent);
            Assert.False(AdsManager.Required.IsBannerShowing, menu);
        }
    }

    [GameFact]
    public void AnImpressionReachesAllThreeReceivers()
    {
        ConsentService.Store(agreed: true);
        Driver.Boot();
        Driver.Until(() => CloudSDK.IsReady);
        AdMediationSource.OnImpressionDataReadyEvent(new ImpressionData { AdFormat = "AppOpen" });

        // One impression adds a line for each receiver, so the last three lines belong to it, in a
        // fixed order.
        var lines = File.ReadAllLines(Journal)[^3..];
        Assert.EndsWith("""{"ad_platform":"Herald","currency":"USD"}}""", lines[0]);
        Assert.EndsWith("""
            {"revenue":0,"currency":"USD","ad_network":"Herald","ad_type":"AppOpen","payload":{"ad_platform":"Herald"}}}
            """, lines[1]);
        Assert.EndsWith("""{"device_ad_mediation_platform":"herald"}}""", lines[2]);

        // A second receiver, as a later scene might bring, leaves at once and starts nothing.
        var (first, starts) = (AttributionSDKManager.Instance, File.ReadLines(Journal).Count(line => line.Contains("\"initialise\"")));
        // Tokens are filled in so that missing ones cannot be the reason why the second receiver
        // starts nothing.
        var second = Stage.Add(new Node()).Attach(new AttributionSDKManager { Android_accessToken = "x", iOS_accessToken = "x" });
        Driver.Frames(2);
        Assert.Same(first, AttributionSDKManager.Instance);
        Assert.False(second.Exists());
        Assert.Equal(starts, File.ReadLines(Journal).Count(line => line.Contains("\"initialise\"")));
    }

    [GameFact]
    public void EachStartPushesTheRemindersOutAndTheyComeOnce()
    {
        Driver.Boot();
        // An hour passes between the two starts, so reminders still timed from the first would
        // come an hour early below.
        Driver.AdvanceClock(TimeSpan.FromHours(1));
        Driver.Restart(() =>
        {
            var shown = new List<string>();
            App.Notify = (_, body) => shown.Add(body);
            Driver.Boot();
            // Hours add up: none at 10.5, one at 11.5, still one at 23.5, two at 24.5, and no
            // third by 72.5.
            foreach (var (hours, count) in new[] { (10.5, 0), (1, 1), (12, 1), (1, 2), (48, 2) })
            {
                Driver.AdvanceClock(TimeSpan.FromHours(hours));
                Driver.Wait(2);
                Assert.Equal(count, shown.Count);
            }
            Assert.Equal(shown[0], shown[1]);
        });
    }
}
