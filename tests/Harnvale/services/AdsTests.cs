/*
 * Drives house ads from request to reward and checks when they may appear, what they pay and how
 * they pause the game. StartAds boots the game and waits until a rewarded video and an app open ad
 * are both in stock. HouseAds.Outage stands for a network that fails, and the tests about pacing
 * read either a written config or the shipped values. Several tests stop the game clock on
 * purpose, because ads and their waits have to run on without it.
 */
namespace Harnvale.Tests;

public sealed class AdsTests
{
    private static AdsManager Ads => AdsManager.Required;

    [GameFact]
    public void AFinishedVideoPaysOnceAndAnEarlyClosePaysNothing()
    {
        StartAds();
        var answers = new List<bool>();

        Ads.ShowRewardedAd(answers.Add, LogRewarded.SpinAds);
        // At 4.5 s the finish button is still disabled, so skipping is the only way out and must
        // answer false.
        Driver.Play("wait 4.5\nexpect disabled AdDone\ntap AdSkip\nwait 1");
        Ads.ShowRewardedAd(answers.Add, LogRewarded.SpinAds);
        // The long wait after the finish gives a second answer time to show up in the list.
        Driver.Play("watch\nwait 10");

        Assert.Equal([false, true], answers);
        // Both shows count, the skipped one too, while the pass counter below ignores rewarded
        // videos.
        Assert.Equal(2, AdsConfig.CountShowRewardAds);
        Assert.Equal(0, AdsPassUltils.CountAdsInter);
    }

    [GameTheory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void TheGameStandsStillBehindAnAdAndGoesOnAtItsOwnPace(float scale)
    {
        StartAds();
        // With 0 the game was already paused before the ad, and closing the ad must not start it
        // again.
        Clock.TimeScale = scale;
        Action[] ads =
        [
            () => Ads.ShowRewardedAd(null, LogRewarded.GameItemBonus),
            () => Ads.ShowInterstitialVideo(isShowNow: true),
            AppOpenAds.Required.ShowAOA,
        ];
        foreach (var show in ads)
        {
            show();
            var before = Clock.Time;
            Driver.Wait(1);
            // The game clock stands still for the whole second, whichever of the three ads is up.
            Assert.Equal(before, Clock.Time);
            Driver.Play("watch");
            Assert.Equal(scale, Clock.TimeScale);
            Assert.False(Clock.IsSuspended);
        }
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWaitForAVideoEndsEvenWhilePaused(bool videoComes)
    {
        StartAds();
        // Set before the first video is shown, so that no new one can load in its place and the
        // next request finds the stock empty.
        HouseAds.Outage = ServiceError.NoFill;
        Ads.ShowRewardedAd(null, LogRewarded.FreeReward);
        Driver.Play("watch");
        Clock.TimeScale = 0;
        bool? answer = null;

        Ads.ShowRewardedAd(earned => answer = earned, LogRewarded.FreeReward);
        Driver.Play("wait 5\nexpect AdsSupport");
        // The wait is about five seconds old here. Either a video arrives during the rest of it,
        // or the wait runs out before 10.5 s.
        HouseAds.Outage = videoComes ? null : HouseAds.Outage;
        Driver.Play("wait 5.5\nexpect no AdsSupport\nwatch");

        // The answer is nullable, so a callback that never came would fail both cases and not pass
        // for a refusal.
        Assert.Equal(videoComes, answer);
    }

    [GameFact]
    public void InterstitialsArePacedByTimeAndDefeats()
    {
        // The rules at the pace that the game has when no server says otherwise.
        File.WriteAllText(Storage.PathOf("remote-config.json"),
            """{ "Ad_DelayBeforeFirstFS": 60, "Ad_DelayBetweenFS": 60, "Ad_DelayBetweenRVAndFS": 60 }""");
        StartAds();
        // The pacing below rests on the written values, which count only once the config has
        // loaded.
        Driver.Until(() => RemoteConfig.loaded);
        Assert.False(Ads.ShowInterstitialVideo(isShowNow: false));
        Driver.Wait(60);
        Assert.True(Ads.IsEligibleToShowInterEndGame(5, isWin: true));
        // A defeat after a long battle qualifies by itself; after a short one, 5 s here, two
        // defeats are needed.
        Assert.True(Ads.IsEligibleToShowInterEndGame(60, isWin: false));
        Ads.OnDefeat(5);
        Assert.False(Ads.IsEligibleToShowInterEndGame(5, isWin: false));
        Ads.OnDefeat(5);
        Assert.True(Ads.IsEligibleToShowInterEndGame(5, isWin: false));

        // The ad break has to count down and show its card although the game stands still.
        Clock.TimeScale = 0;
        UISupport.Required.ShowAdBreak();
        // A pause that comes after it must not hold up its countdown.
        Clock.TimeScale = 0;
        Driver.Play("expect AdBreak\nwatch\nexpect no AdBreak");
        Clock.TimeScale = 1;
        // The gap is 60 s: after 59 s even a win is too early, and 2 s later it qualifies.
        Driver.Wait(59);
        Assert.Equal(1, AdsPassUltils.CountAdsInter);
        Assert.False(Ads.IsEligibleToShowInterEndGame(5, isWin: true));
        Driver.Wait(2);
        Assert.True(Ads.IsEligibleToShowInterEndGame(5, isWin: true));
        // The two defeats from before the card no longer count, so a short defeat is refused
        // again.
        Assert.False(Ads.IsEligibleToShowInterEndGame(5, isWin: false));
        // A win on the first level brings no ad; a win on the second or a defeat on the first
        // does.
        Assert.Equal([false, true, true], new[] { (true, "Level1"), (true, "Level2"), (false, "Level1") }.Select(
            battle => AdsConfig.IsShowAds(battle.Item1, battle.Item2)));
    }

    [GameFact]
    public void TheShippedPacingShowsACardAfterAtMostOneFinishedBattleInThree()
    {
        StartAds();
        Driver.Until(() => RemoteConfig.loaded);
        var (first, gap) = (RemoteData.Ad_DelayBeforeFirstFS, RemoteData.Ad_DelayBetweenFS);
        // Pins the shipped values, since the bounds further down are worked out from them.
        Assert.Equal((600, 720), (first, gap));

        // A new player's first hour and a half, in battles of two to five minutes that end in every way that can bring a card.
        // The bot wins sooner than most: the rest of a battle's length passes at its end screen, on the same clock.
        (float Seconds, Action<Game> End)[] battles =
        [
            (300, game => game.Win()), (120, game => game.Lose()), (180, game => game.Restart()), (300, game => game.Lose()),
            (150, game => game.BtnQuit()), (240, game => game.Win()),
        ];
        var cards = new List<(int Battle, float At)>();
        // Six battles take 1290 s, so 25 of them, four rounds and one more of 300 s, take about
        // 5460 s.
        for (var number = 0; number < 25; number++)
        {
            var (seconds, end) = battles[number % battles.Length];
            Bot.Start(Level.GAME_TYPE.CAMPAIGN, 5 + number % 4);
            var began = Clock.Time;
            Bot.Play(limit: seconds);
            if (!Game.Required.hasEnded)
                end(Game.Required);
            var shown = AdsConfig.CountShowInterAds;
            // Gives the end screen time to bring its card, so that the card is booked to this
            // battle.
            Driver.Wait(6);
            if (AdsConfig.CountShowInterAds > shown)
                cards.Add((number, Clock.Time));
            ServicesWorkbench.Watch("");
            // Fills the battle up to its planned length; Max guards against a negative wait when
            // it ran over.
            Driver.Wait(MathF.Max(0, seconds - (Clock.Time - began)));
        }

        Assert.True(Clock.Time > 3600, $"The battles took only {Clock.Time:0} s");
        // At 5460 s the sum is (5460 - 600) / 720 = 6.75, cut to 6, so at most 7 cards. The lower
        // bound of 2 keeps the comparison of neighbours below from passing with nothing to
        // compare.
        Assert.InRange(cards.Count, 2, 1 + (int)((Clock.Time - first) / gap));
        Assert.True(cards[0].At > first, $"The first card came at {cards[0].At:0} s");
        foreach (var (earlier, later) in cards.Zip(cards.Skip(1)))
            Assert.True(later.At - earlier.At >= gap && later.Battle - earlier.Battle >= 3, $"{earlier} and then {later}");
    }

    [GameFact]
    public void FailedLoadsBackOffToAMinute()
    {
        var retry = new LoadRetry();
        var waits = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            var start = Clock.RealTime;
            retry.Schedule(() => waits.Add(Maths.Round(Clock.RealTime - start)));
            // The limit lies above the longest wait of 64 s. Each retry is scheduled only after
            // the last has fired, so every entry measures one wait.
            Driver.Until(() => waits.Count > i, seconds: 70);
        }
        // The wait doubles from 2 s and stays at 64 from the sixth on.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits);
    }

    [GameTheory]
    [InlineData(60, true)]
    [InlineData(70, false)]
    public void TheNetworkIsTriedSixTimes(float outageSeconds, bool recovers)
    {
        HouseAds.Outage = ServiceError.Unreachable;
        Driver.Boot();
        // Booting has used up some time already, so only the rest is waited and the outage ends at
        // the given second since the start.
        Driver.Wait(outageSeconds - Clock.RealTime);
        HouseAds.Outage = null;
        // With waits of 2, 4, 8, 16 and 32 s the sixth try would fall 62 s after the first: an
        // outage of 60 s is outlived, one of 70 s is not.
        Assert.Equal(recovers, Driver.TryUntil(() => AdsManager.IsVideoOnOffer, seconds: 100));
    }

    [GameFact]
    public void ComingBackShowsOnlyAFreshAdAndNotTooOften()
    {
        StartAds();
        // Sends the game to the background, moves the clock, brings it back and tells whether an
        // ad came up. Watching it afterwards clears the screen for the next call.
        bool ShowsAfter(TimeSpan away)
        {
            App.RaiseMinimised(true);
            Driver.AdvanceClock(away);
            App.RaiseMinimised(false);
            Driver.Frames(3);
            var shows = Sight.Shows("AdDone");
            Driver.Play("watch\nwait 1");
            return shows;
        }
        Assert.True(ShowsAfter(TimeSpan.Zero));
        Assert.False(ShowsAfter(TimeSpan.FromSeconds(30)));
        // The refused return does not restart the pause: 30 s and 16 s together are enough.
        Assert.True(ShowsAfter(TimeSpan.FromSeconds(16)));
        // After four hours the loaded ad is too old to show; the next return must find a fresh
        // one.
        Assert.False(ShowsAfter(TimeSpan.FromHours(4.1)));
        Assert.True(ShowsAfter(TimeSpan.Zero));
    }

    [GameFact]
    public void AmongTheScenesReportsOnlyThePlayMenusRaisesTheBanner()
    {
        StartAds();
        AnalyticsController.LogScene("PlayMenu");
        Driver.Until("AdBanner", seconds: 1);
        AnalyticsController.LogScene("Shop");
        // The banner must be down at once, with no frame in between.
        Assert.False(Sight.Shows("AdBanner"));
    }

    [GameFact]
    public void ATimedOfferPaysOnceOrRunsOut()
    {
        StartAds();
        Widget Offer() => AdsRewardItemWithTime.Build(new() { reward = new() { currency = Currency.KEY, reward = 2 }, cooldownTime = 3 });
        var keys = HiddenBoxConfig.Key;

        Stage.Add(new Canvas(0, Offer()));
        Driver.Play("tap TimedOfferWatch\nwatch\nexpect no TimedOffer");
        Stage.Add(new Canvas(0, Offer()));
        // The offer lasts 3 s, so it is there at 2.5 s and gone at 3.5 s.
        Driver.Play("wait 2.5\nexpect TimedOffer\nwait 1\nexpect no TimedOffer");

        // Only the watched offer pays its 2 keys; the one that ran out adds nothing.
        Assert.Equal(keys + 2, HiddenBoxConfig.Key);
    }

    private static void StartAds()
    {
        Driver.Boot();
        Driver.Until(() => AdsManager.IsVideoOnOffer && AppOpenAds.Required.IsAdAvailable);
    }
}
