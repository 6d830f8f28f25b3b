/*
 * Shows a mail button when a newer version is on offer, and a panel of release notes when that
 * button is clicked. Build puts MailUI and MailGM on one node; on start MailGM parses the remote
 * notice and passes it to SetData, which reveals the button and fills the notes.
 */
namespace Harnvale;

/// <summary>The update notice as a panel within a scene, for screens without the popup layer.</summary>
public sealed class MailUI : Behaviour
{
    private const float Seconds = 0.1f;

    private readonly ReleaseNotes notes = new();
    private readonly Button btnAlert = Kit.IconButton("btnAlert", "icons/home/mail", Tone.Gold).Hidden();
    private readonly Widget popupUpdate;

    /// <summary>
    /// The panel starts at scale 0, which keeps it out of sight until ShowPopup scales it up.
    /// </summary>
    private MailUI() => popupUpdate = Kit.Dialog(Kit.Term("update_title", 34), Kit.CloseButton(BtnClose_Click), notes).Wide(680).Scaled(0);

    public void SetData(bool isUpdate, FetchMailData mail)
    {
        btnAlert.Active = isUpdate;
        if (isUpdate)
            notes.Show(mail);
    }

    public void ShowPopup() => popupUpdate.ScaleTo(1, Seconds);

    public void BtnAlert_Click() => ShowPopup();

    /// <summary>
    /// Goes through the button in the notes, so the link is opened in one place.
    /// </summary>
    public void BtnUpdate_Click() => notes.btnUpdate.Click();

    public void BtnClose_Click() => popupUpdate.ScaleTo(0, Seconds);

    [Template("Menus/Mail")]
    private static Node Build()
    {
        var ui = new MailUI();
        return new Widget().Filled().With(ui).With(new MailGM(ui))
            .Holding(ui.btnAlert.OnClick(ui.BtnAlert_Click).Pinned(Anchor.TopRight, 16), ui.popupUpdate);
    }
}

/// <summary>Hands the remote update notice to its panel.</summary>
public sealed class MailGM(MailUI ui) : Behaviour
{
    protected override void OnStart()
    {
        var mail = new FetchMailData(RemoteData.mails);
        ui.SetData(mail.IsUpdateAvailable, mail);
    }
}
