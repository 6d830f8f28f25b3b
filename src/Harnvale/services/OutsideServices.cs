namespace Harnvale;

/// <summary>Puts the ad, consent, revenue and reminder services into the first scene, from which they last the whole run.</summary>
public static class OutsideServices
{
    [Scene(SCENE_NAME.Loading)]
    public static void Install(Scene scene)
    {
        var network = new AdMediationSource();
        var reminders = new ReminderService();
        scene.Attach(new CMPWrapper()).Node.Persistent = true;
        scene.Attach(new AdsManager { adn = network, isDontDestroy = true }).Node.Attach(network);
        scene.Attach(new AppOpenAds { isDontDestroy = true });
        scene.Attach(new Notifications { manager = reminders, isDontDestroy = true }).Node.Attach(reminders);
        scene.Attach(new MetricsController { isDontDestroy = true });
        Content.Populate(scene.Attach(new AttributionSDKManager()), ServiceSettings.Current.attribution);
    }
}
