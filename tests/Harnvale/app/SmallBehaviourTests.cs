namespace Harnvale.Tests;

/// <summary>The one-purpose behaviours, where the scenes put them.</summary>
public class SmallBehaviourTests
{
    [GameFact]
    public void EachSmallBehaviourDoesItsPartWhereItsSceneNeedsIt()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open(StringConfig.Scene_MainMenu);
        var (time, banner) = (Stage.Find<BackgroundByTime>()!, Stage.Find<DontDestroy>()?.Node);
        var loader = (Skeleton)Stage.Find<LoadingScreen>()!.Node.GetBelow<SkeletonAnimatorWhenGamePaused>()!.Node;
        Stage.Find<LoadingScreen>()!.overlay!.Active = true;
        var stride = loader.Current(0)!.TrackTime;
        Clock.TimeScale = 0;
        Driver.Frames(5);
        var (strode, heroIsDressed) = (loader.Current(0)!.TrackTime - stride, time.hero == Stage.Find<HeroPreview>());
        Clock.TimeScale = 1;
        Driver.Open(StringConfig.Scene_Intro);
        Driver.Frames(2);

        (string Behaviour, bool Holds)[] cases =
        [
            ("the home's land dresses the camp's hero", time.hero != null && heroIsDressed),
            ("the loader runs on in a paused game", strode > 0),
            ("the ad strip outlives the scene", banner is not { } strip || strip.IsLive),
            ("the intro's first shot starts once the scene is up", Stage.Find<AnimateAfterLoad>()!.Node.Get<Animator>()!.IsPlaying),
        ];
        Assert.All(cases, entry => Assert.True(entry.Holds, entry.Behaviour));
    }
}
