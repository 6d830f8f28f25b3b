namespace Harnvale;

/// <summary>A line of text that comes and goes by itself, also over a paused battle.</summary>
public sealed class NoticeV2 : PopupUIV2<NoticeV2>
{
    // Room kept between the notice and the point the player pressed, and between it and the screen's edge. Below, it
    // stays within the lower half of a mode tile; above, it clears a row of buttons.
    private const float GapBelow = 12;
    private const float GapAbove = 36;
    private const float Edge = 8;

    public readonly Label txtNotice = Kit.Text("", 26).Wrapped();
    public float secondsShown = 1.5f;
    private Widget panel = null!;

    public Widget Panel => panel;

    public void ShowMess(string text)
    {
        txtNotice.Text = text;
        panel.LocalPosition = Vector3.Zero;
        Show();
    }

    /// <summary>
    /// Answers a press where it was made: below the pointer, kept on the screen, so that the notice covers the lower part
    /// of what was pressed rather than the titles around it; above the pointer only when it would cover the pressed point.
    /// </summary>
    public void ShowNearPointer(string text)
    {
        ShowMess(text);
        Interface.LayOut();
        // The canvas counts y upwards.
        var (half, room, pressed) = (panel.Size / 2, Screen.CanvasSize / 2, Pointer.Position);
        var y = MathF.Max(pressed.Y - GapBelow - half.Y, -room.Y + Edge + half.Y);
        if (y + half.Y > pressed.Y)
            y = pressed.Y + GapAbove + half.Y;
        var x = Maths.Clamp(pressed.X, -room.X + half.X + Edge, room.X - half.X - Edge);
        panel.LocalPosition = new Vector3(x, MathF.Min(y, room.Y - Edge - half.Y), 0);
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
        notice.panel = Kit.Panel(new Row(14, Kit.Sign("info", 40), notice.txtNotice)).Padded(new Edges(30, 20, 34, 26));
        return Kit.Popup(notice, notice.panel.Spaced(new Edges(200, 0)), modal: false);
    }
}
