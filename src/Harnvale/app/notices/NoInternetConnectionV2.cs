/*
 * Offers a help link or a way out when there is no connection. Build lays out the template,
 * OnCreate wires the buttons and Show picks which of the two close buttons is seen. Each of the
 * three buttons ends in Close.
 */
namespace Harnvale;

/// <summary>Says that the backend does not answer.</summary>
public sealed class NoInternetConnectionV2 : PopupUIV2<NoInternetConnectionV2>
{
    private readonly Button _btnConnect = Kit.Button("offline_connect", Tone.Blue).Wide(240);
    private readonly Button _btnClose = Kit.CloseButton();
    private readonly Button _btnClose2 = Kit.Button("offline_later", Tone.Red);

    public override void Init()
    {
        base.Init();
        // Time runs at normal speed from here on, whatever the scale was before; the earlier value
        // is not kept.
        Clock.TimeScale = 1;
    }

    public override void Show()
    {
        base.Show();
        _btnClose2.Active = false;
        _btnClose.Active = true;
    }

    public void BtnConnect_Click()
    {
        // A false result is only logged, and the popup closes either way.
        if (!App.OpenLink(Links.Settings.networkHelp))
            Log.Error("Failed to open Internet settings: no address is set");
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _btnConnect.Clicked += BtnConnect_Click;
        _btnClose.Clicked += Close;
        _btnClose2.Clicked += Close;
    }

    [Template(Folder + nameof(NoInternetConnectionV2))]
    private static Node Build()
    {
        var notice = new NoInternetConnectionV2 { showOnLoad = true };
        return Kit.Popup(notice, Kit.Dialog(Kit.Term("offline_title", 34), notice._btnClose,
            Kit.Icon("menu/title/no-signal", 120),
            Kit.Term("offline_text").Prose(),
            new Row(16, notice._btnClose2, notice._btnConnect)).Wide(600));
    }
}
