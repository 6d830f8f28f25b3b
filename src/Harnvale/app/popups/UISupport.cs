namespace Harnvale;

/// <summary>The canvas that outlives scenes: it holds the popups and the overlays of the ads.</summary>
public sealed partial class UISupport : Singleton<UISupport>
{
    /// <summary>Scenes keep their own canvases below this order.</summary>
    public const int CanvasOrder = 100;

    public const string PopupPath = "popup";

    /// <summary>The parent of every popup.</summary>
    public readonly Widget transPopup = new Widget("Popups").Filled();

    private readonly Widget _objAdsSupport = Kit.Shade(Kit.Spinner(80)).Named("AdsSupport").Hidden();
    private readonly Widget _objAdBreak = AdBreak.Build().Hidden();
    private readonly Canvas _canvasRect = new(CanvasOrder);

    /// <summary>Opens a new popup from the template named after its class. It is shown only if it shows on load.</summary>
    public static T CreatePopup<T>(string assetPath = PopupPath, Node? parent = null) where T : PopupUIV2<T> =>
        CreatePopup<T>(assetPath, typeof(T).Name, parent);

    public static T CreatePopup<T>(string assetPath, string templateName, Node? parent = null) where T : PopupUIV2<T>
    {
        var popup = ResourceAssetManager.CreatePrefab<T>(assetPath, templateName, parent ?? Required.transPopup)
            ?? throw new ContentException(ResourceAssetManager.KeyOf(assetPath, templateName), "there is no such popup");
        popup.Node.SetLocalPosition(Vector3.Zero);
        popup.Node.SetScale(1);
        popup.Init();
        return popup;
    }

    public Widget GetCanvasRect() => _canvasRect;

    public void CallLoginV2()
    {
        if (LoginV2.instance == null)
            ShowLoginV2();
    }

    public void ShowLoginV2()
    {
        AnalyticsController.ShowLoginV2();
        CreatePopup<LoginV2>();
    }

    public void ShowAdBreak()
    {
        if (AdsManager.instance?.IsReadyInter() != true)
            return;
        Clock.TimeScale = 1;
        _objAdBreak.Active = true;
    }

    public void ShowOverlay() => _objAdsSupport.Active = true;

    public void HideOverlay() => _objAdsSupport.Active = false;

    [Scene(SCENE_NAME.Loading, Order = -10)]
    internal static void Install(Scene scene)
    {
        scene.Attach(new ResourceAssetManager { isDontDestroy = true });
        var support = new UISupport { isDontDestroy = true };
        support._canvasRect.Holding(support.transPopup, support._objAdsSupport, support._objAdBreak);
        scene.Add(support._canvasRect.Named(nameof(UISupport)).With(support).With(new ScreenGivesWay(support.transPopup)));
    }
}
