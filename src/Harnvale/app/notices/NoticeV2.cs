namespace Harnvale;

/// <summary>A line of text that comes and goes by itself, also over a paused battle.</summary>
public sealed class NoticeV2 : PopupUIV2<NoticeV2>
{
    public readonly Label txtNotice = Kit.Text("", 26).Wrapped();
    public float secondsShown = 1.5f;

    public void ShowMess(string text)
    {
        txtNotice.Text = text;
        Show();
    }

    public override void Show()
    {
        base.Show();
        Tween.Delay(secondsShown, Close).Unscaled().OwnedBy(this);
    }

    [Template(Folder + nameof(NoticeV2))]
    private static Node Build()
    {
        var notice = new NoticeV2();
        var panel = Kit.Panel(new Row(14, Kit.Sign("info", 40), notice.txtNotice)).Padded(new Edges(30, 20, 34, 26));
        return Kit.Popup(notice, panel.Spaced(new Edges(200, 0)), modal: false);
    }
}
