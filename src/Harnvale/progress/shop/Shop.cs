/*
 * Controls which panel is open, the rolling gem counter and the way out. Callers set the static
 * flags before the shop starts; OnStart loads the data, wakes the panels, opens the chosen one and
 * clears the panel flags. Items, skins and chests exclude one another, while the gem panel lies
 * over whichever is open. OnFrame then keeps the counter and the tabs in step with that state.
 */
namespace Harnvale;

/// <summary>Items, skins, chests and gems: a scene of its own, or laid over a battle.</summary>
public sealed partial class Shop : Singleton<Shop>
{
    private const float CounterSmoothTime = 0.5f;
    private const float CounterTopSpeed = 400;

    public static string previousScene = "";

    // Which panel the next visit opens on.
    public static bool shouldOpenGemShop;
    public static bool shouldOpenSkinShop;
    public static bool shouldOpenChestsShop;

    /// <summary>The shop is a stop on the way to the mode menu.</summary>
    public static bool isBackButtonRedirectingToMap;

    /// <summary>What the counter shows.</summary>
    public float gems;

    /// <summary>
    /// Damp carries its speed from frame to frame here.
    /// </summary>
    private float gemVelocity;

    public static void ReadyButton() => LoadingScreen.Go(StringConfig.Scene_PlayMenu);

    public void OpenItems() => Open(itemMenu);

    public void OpenSkins() => Open(skinMenu);

    public void OpenChests() => Open(chestsMenu);

    public void OpenGems() => gemShop.Active = true;

    /// <summary>
    /// The order decides: an open loot box blocks leaving, then the mode menu goes before a battle,
    /// and a battle before the previous scene.
    /// </summary>
    public void BackButton()
    {
        if (OpenLootBoxScreen.IsShowing())
            return;
        previousScene = "";
        if (isBackButtonRedirectingToMap)
        {
            isBackButtonRedirectingToMap = false;
            ReadyButton();
        }
        else if (SupportFunc.IsGameScene(Scenes.Current))
            ReturnToBattle();
        else
            LoadPreviousScene();
    }

    /// <summary>
    /// The loading scene is no place to return to, so it gives way to the main menu.
    /// </summary>
    public static void LoadPreviousScene() =>
        LoadingScreen.Go(LoadingScreen.previousLevel is "" or SCENE_NAME.Loading
            ? StringConfig.Scene_MainMenu
            : LoadingScreen.previousLevel);

    protected override void OnCreate()
    {
        base.OnCreate();
        AssetCache.Init(lightInitForShop: true);
    }

    protected override void OnEnable() => readyButton.Active = isBackButtonRedirectingToMap;

    protected override void OnStart()
    {
        // Must come before the panels wake, since their setup reads the shop's data.
        ShopData.Load();
        // Every panel sets itself up when it is first shown.
        itemMenu.Active = skinMenu.Active = chestsMenu.Active = gemShop.Active = true;
        Open(shouldOpenGemShop ? itemMenu : shouldOpenSkinShop ? skinMenu : shouldOpenChestsShop ? chestsMenu : itemMenu);
        // Has to follow Open, which closes the gem panel.
        if (shouldOpenGemShop)
            OpenGems();
        shouldOpenGemShop = shouldOpenSkinShop = shouldOpenChestsShop = false;
        // Starts at the true amount, so the counter does not roll up from zero on entry.
        gems = ShopData.gemsToDisplay;
        LoadingScreen.HideLoadingScreen();
        AnalyticsController.LogScene(StringConfig.Scene_Shop);
    }

    protected override void OnFrame()
    {
        // On real time, or the counter would stand still over a paused battle.
        gems = Smoothing.Damp(gems, ShopData.gemsToDisplay, ref gemVelocity, CounterSmoothTime, CounterTopSpeed, Clock.RealDelta);
        counter.Label.Text = Maths.Round(gems).ToString();
        // While the gem panel covers it, the open panel's tab stays clickable, and a click on it
        // closes the gems.
        shopButton.Interactable = !itemMenu.Active || gemShop.Active;
        skinButton.Interactable = !skinMenu.Active || gemShop.Active;
        chestsButton.Interactable = !chestsMenu.Active || gemShop.Active;
        gemButton.Interactable = !gemShop.Active;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // ReadyButton leaves the flag set when clicked directly, so it is cleared here for the
        // next visit.
        isBackButtonRedirectingToMap = false;
    }

    private void Open(Widget panel)
    {
        // The counter's plus shows only with the items panel.
        itemMenu.Active = gemShopButton.Active = panel == itemMenu;
        skinMenu.Active = panel == skinMenu;
        chestsMenu.Active = panel == chestsMenu;
        gemShop.Active = false;
    }

    private void ReturnToBattle()
    {
        // Bought items must appear in the battle's inventory before the shop goes.
        Stage.Find<HudInventory>()?.UpdateInventory();
        if (Game.instance is not { } game)
        {
            LoadingScreen.Go(StringConfig.Scene_MainMenu);
            return;
        }
        game.CloseShop();
        Node.Destroy();
    }
}

/// <summary>The way from other screens to the shop's gem panel.</summary>
public static class GemShopButton
{
    public static void GoToGemShop()
    {
        // Set before the load, because the new shop reads it in OnStart.
        Shop.shouldOpenGemShop = true;
        LoadingScreen.Go(StringConfig.Scene_Shop);
    }
}
