/*
 * Walks one profile through the main menu and then the intro, taking each reading while the scene
 * that shows it is up, and judges them together in a table at the end, so that a failure names its
 * behaviour.
 */
namespace Harnvale.Tests;

/// <summary>The one-purpose behaviours, where the scenes put them.</summary>
public class SmallBehaviourTests
{
    [GameFact]
    public void EachSmallBehaviourDoesItsPartWhereItsSceneNeedsIt()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open(StringConfig.Scene_MainMenu);
        var time = Stage.Find<BackgroundByTime>()!;
        var loader = (Skeleton)Stage.Find<LoadingScreen>()!.Node.GetBelow<SkeletonAnimatorWhenGamePaused>()!.Node;
        Stage.Find<LoadingScreen>()!.overlay!.Active = true;
        var stride = loader.Current(0)!.TrackTime;
        // Nothing moves on scaled time now, so a TrackTime that gains over the five frames proves
        // that the loader runs on unscaled time.
        Clock.TimeScale = 0;
        Driver.Frames(5);
        var (strode, heroIsDressed) = (loader.Current(0)!.TrackTime - stride, time.hero == Stage.Find<HeroPreview>());
        Clock.TimeScale = 1;
        // The strip is up as at a battle's end; the next scene takes it down only once it has started.
        Driver.Until(() => AdsManager.IsVideoOnOffer);
        AdsManager.Required.ShowBanner();
        Driver.Until("AdBanner", seconds: 1);
        var banner = Sight.Find("AdBanner").Single();
        var stripOutlived = false;
        // The reading is taken inside the load event, as one taken after the frames below would
        // come too late. If the event does not fire, the value stays false and the case fails.
        Scenes.Loaded += _ => stripOutlived = banner.IsLive;
        Driver.Open(StringConfig.Scene_Intro);
        Driver.Frames(2);

        (string Behaviour, bool Holds)[] cases =
        [
            ("the home's land dresses the camp's hero", time.hero != null && heroIsDressed),
            ("the loader runs on in a paused game", strode > 0),
            ("the ad strip outlives the scene", stripOutlived),
            ("the intro's first shot starts once the scene is up", Stage.Find<AnimateAfterLoad>()!.Node.Get<Animator>()!.IsPlaying),
        ];
        Assert.All(cases, entry => Assert.True(entry.Holds, entry.Behaviour));
    }
}
