namespace Harnvale;

/// <summary>Lets the army screen's managers reach its loading and reload overlays.</summary>
public sealed class LoadDataGM(LoadDataUI ui) : Singleton<LoadDataGM>
{
    public void ShowLoading(bool shown) => ui.ShowLoading(shown);

    public void ShowReload(bool shown) => ui.ShowReload(shown);
}

/// <summary>What covers the army screen until its configuration has loaded: a spinner, or an offer to try again. Never both.</summary>
public sealed class LoadDataUI
{
    private readonly Widget loading = OnlineKit.Waiting();
    private readonly Widget reload;

    private LoadDataUI(Action leave) => reload = OnlineKit.Window("online_reload_title", leave, 560, null,
        Kit.Icon("online/icons/offline", 110),
        Kit.Term("online_reload_hint").Prose(),
        Kit.Button("online_reload", Tone.Blue, BtnReload_Click, "ui/signs/refresh").Wide(230));

    public static void Install(Scene scene, Action leave)
    {
        var ui = new LoadDataUI(leave);
        scene.Add(new Canvas(OnlineKit.WindowOrder + 1, ui.loading, ui.reload).Named(nameof(LoadDataGM)).With(new LoadDataGM(ui)));
    }

    public void ShowLoading(bool shown)
    {
        loading.Active = shown;
        reload.Active &= !shown;
    }

    public void ShowReload(bool shown)
    {
        reload.Active = shown;
        loading.Active &= !shown;
        if (shown)
            BattleEditorGM.instance?.ui.ShowLoading(false);
    }

    private void BtnReload_Click()
    {
        if (BackendGM.LoggedIn)
        {
            UpgradeUnitGM.Required.LoadConfig();
            return;
        }

        // The manager notices a successful login by itself and loads then.
        ShowLoading(true);
        BackendGM.Required.AgainLogin((loggedIn, _) =>
        {
            if (!loggedIn && reload.Exists())
                ShowReload(true);
        });
    }
}
