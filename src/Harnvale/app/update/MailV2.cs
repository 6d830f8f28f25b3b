/*
 * Refills its release notes from the remote notice whenever the popup is shown.
 */
namespace Harnvale;

/// <summary>Tells the player about a newer version of the game.</summary>
public sealed class MailV2 : PopupUIV2<MailV2>
{
    private readonly ReleaseNotes notes = new();

    public override void Show()
    {
        // Without a newer version the notes keep their content, and the popup still opens.
        if (new FetchMailData(RemoteData.mails) is { IsUpdateAvailable: true } mail)
            SetData(mail);
        base.Show();
    }

    public void SetData(FetchMailData mail) => notes.Show(mail);

    [Template(Folder + nameof(MailV2))]
    private static Node Build()
    {
        var mail = new MailV2 { showOnLoad = true };
        return Kit.Popup(mail, "update_title", 680, null, mail.notes);
    }
}
