namespace Harnvale;

/// <summary>
/// The services that live for the whole run. A feature adds its own with a builder marked
/// <c>[Scene(SCENE_NAME.Loading)]</c>, which runs after these.
/// </summary>
public static class FirstScene
{
    private const float DiskNoticeSeconds = 6;

    [Scene(SCENE_NAME.Loading, Order = -1000)]
    private static void AddServices(Scene scene)
    {
        scene.Attach(new RemoteConfig());
        LoadingScreen.Install(scene);
        SoundManager2.Install(scene);
        scene.Attach(new InitController());
        Storage.WriteFailed -= TellOfFullDisk;
        Storage.WriteFailed += TellOfFullDisk;
    }

    private static void TellOfFullDisk(string reason) => MainThread.Post(() =>
    {
        // The notice may come and go under the loading overlay or the consent form; the line stays in sight.
        SaveWarning.Show();
        var notice = UISupport.CreatePopup<NoticeV2>();
        notice.secondsShown = DiskNoticeSeconds;
        notice.ShowMess(Terms.Get("notice_cannot_save"));
    });
}
