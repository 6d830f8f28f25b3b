/*
 * Leads through three steps that share one place in the popup: the offer, a spinner, and a
 * message. Show starts at the offer, BtnLogin_Click turns to the spinner and hands LoginDone to
 * the backend, and LoginDone ends at the message.
 */
namespace Harnvale;

/// <summary>Offers a login to a player who asked for something online while logged out.</summary>
public sealed class LoginV2 : PopupUIV2<LoginV2>
{
    private readonly Label _txtMess = Kit.Text("", 24).Verbatim().Wrapped();
    private readonly Widget _objLoading = new Widget().Holding(Kit.Spinner(72));
    private readonly Widget _objLogin;
    private readonly Widget _objMessage;

    public LoginV2()
    {
        _objLogin = Step(Kit.Term("online_login_hint").Prose(), Kit.Button("online_login", Tone.Blue, BtnLogin_Click));
        _objMessage = Step(_txtMess, Kit.Button("online_ok", Tone.Green, Close));
    }

    public override void Show()
    {
        ShowOnly(_objLogin);
        base.Show();
    }

    public void BtnLogin_Click()
    {
        // Without a backend no answer would come to end the spinner, so the offer stays.
        if (BackendGM.instance is not { } backend)
            return;
        ShowOnly(_objLoading);
        backend.AgainLogin(LoginDone);
    }

    public void LoginDone(bool isSuccess, string mess)
    {
        // The login can answer after the player has closed the popup, when there is nothing left
        // to update.
        if (!IsRunning || IsClosing)
            return;
        ShowOnly(_objMessage);
        // On success mess is put into the greeting; on failure it is the text to show as it
        // stands.
        _txtMess.Text = isSuccess ? Terms.Format("online_greeting", mess) : mess;
    }

    [Template(Folder + nameof(LoginV2))]
    private static Node Build()
    {
        var popup = new LoginV2 { showOnLoad = true };
        return Kit.Popup(popup, "online_login_title", 560, null,
            Kit.Icon("icons/modes/BATTLE", 120),
            new Widget().Tall(170).Holding(popup._objLogin, popup._objLoading, popup._objMessage));
    }

    private static Column Step(Label text, RaisedButton button) => new Column(12, text.Grown(), button).Filled();

    private void ShowOnly(Widget step)
    {
        // Going through all three steps leaves exactly the given one active, whichever was shown
        // before.
        foreach (var each in new[] { _objLogin, _objLoading, _objMessage })
            each.Active = each == step;
    }
}
