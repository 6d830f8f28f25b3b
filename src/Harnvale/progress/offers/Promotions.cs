namespace Harnvale;

/// <summary>On even campaign levels, a button on the mode menu that leads to the maker's other game.</summary>
public sealed class QuorrinAd : Behaviour
{
    protected override void OnStart() => Node.Active = CampaignData.level % 2 == 0 && Links.Settings.quorrinPage != "";

    [Scene(StringConfig.Scene_PlayMenu)]
    private static void Build(Scene scene) => scene.Add(new Canvas(1,
        Kit.Button("offers_quorrin", Tone.Purple, () => Links.Open(Links.Settings.quorrinPage), "icons/home/gift")
            .Wide(240).Pinned(Anchor.TopRight, 16).With(new QuorrinAd())));
}

/// <summary>A promotion that has been withdrawn: its panel is kept hidden.</summary>
public sealed class PopupAd : Behaviour
{
    private readonly Widget tumblerockAd = Kit.Button("offers_tumblerock", Tone.Purple, TumblerockAdButton).Hidden();

    public static string ANDROID_LINK => Links.Settings.tumblerockAndroid;
    public static string IOS_LINK => Links.Settings.tumblerockIos;

    public static void TumblerockAdButton() => Links.Open(ANDROID_LINK);

    public static void TumblerockAdButtonFullScreen() => TumblerockAdButton();

    protected override void OnFrame() => tumblerockAd.Active = false;

    [Scene(StringConfig.Scene_PlayMenu)]
    private static void Build(Scene scene)
    {
        var ad = new PopupAd();
        scene.Add(new Canvas(1, ad.tumblerockAd.Pinned(Anchor.TopRight, 16)).With(ad));
    }
}
