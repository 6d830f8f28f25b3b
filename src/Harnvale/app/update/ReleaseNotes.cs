/*
 * Lays out a fixed set of labels once, in the constructor, and lets Show fill them from a notice.
 * Message rows start hidden and appear as they get text.
 */
namespace Harnvale;

/// <summary>The body of an update panel: the new version, its release lines and the button that leads to it.</summary>
public sealed class ReleaseNotes : Column
{
    private const int MostLines = 5;

    public readonly Label txtVersions = Kit.Text("", 34).Coloured(Palette.Gold);
    public readonly Label[] txtMess = [.. Enumerable.Range(0, MostLines).Select(_ => Kit.Text("", 21).Inked().Left().Verbatim().Wrapped())];
    public readonly Button btnUpdate = Kit.Button("update_button", Tone.Green).Wide(240);
    public string linkUpdate = "";

    public ReleaseNotes() : base(8)
    {
        Add(new Row(14, Kit.Icon("icons/home/mail", 64), Kit.Term("update_text", 24), txtVersions.Verbatim()));
        this.Holding(txtMess.Select(line => Kit.Parchment(Kit.Sign("star", 26), line.Grown()).Hidden()));
        // The link is read at the click, so it is the one set by the latest Show.
        Add(btnUpdate.Spaced(new Edges(0, 8, 0, 0)).OnClick(() => Links.Open(linkUpdate)));
    }

    public void Show(FetchMailData mail)
    {
        txtVersions.Text = mail.version ?? "";
        linkUpdate = mail.LinkOrStore;
        // Zip ends with the shorter side: of seven messages the first five appear, and two
        // messages fill two rows.
        foreach (var (line, message) in txtMess.Zip(mail.messages))
        {
            line.Text = message;
            // The parent is the parchment row that the constructor hid.
            line.Parent!.Active = true;
        }
    }
}
