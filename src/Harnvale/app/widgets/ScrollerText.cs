/*
 * Measures the label against its box and, if it is too wide, scrolls it together with a copy.
 * Refresh posts the measuring, makes the copy on first need and puts it behind the text. OnFrame
 * then moves both left, and ChangeTargetTfText sends the front one to the back once it has left
 * the box. _targetTfText holds the copy in front.
 */
namespace Harnvale;

/// <summary>Turns a text that is wider than its box into a ticker: two copies slide left, one after the other.</summary>
public sealed class ScrollerText(Widget box, Label label) : Behaviour
{
    public Label text = label;
    public float speedMove = 30;
    public float distanceText = 20;
    public Widget rectMask2D = box;

    private float _maxWidth;
    private bool _isMoveText;
    private float _exactlyWithOfText;
    private Label? _textClone;
    private Label? _targetTfText;

    /// <summary>A box of the given width around the label, with the ticker on it. Call Refresh after each change of text.</summary>
    public static Widget Around(Label label, float width, out ScrollerText ticker)
    {
        var box = new Widget("Ticker").Sized(width, label.FontSize * 1.4f).Holding(label.Floating(Anchor.Left));
        ticker = box.Attach(new ScrollerText(box, label));
        return box;
    }

    /// <param name="onMeasured">Told, a frame later, whether the text scrolls.</param>
    public void Refresh(Action<bool>? onMeasured = null) => MainThread.Post(() =>
    {
        // The posted call may run after the ticker has been destroyed.
        if (!this.Exists())
            return;
        _exactlyWithOfText = text.TextWidth;
        SetRectLocalX(text, 0);
        // A text exactly as wide as the box stays still.
        _isMoveText = _exactlyWithOfText > GetMaxWidth();
        _textClone?.Active = _isMoveText;
        if (_isMoveText)
        {
            _textClone ??= text.Parent!.Add(CopyOfText());
            _textClone.Text = text.Text;
            ChangeTargetTfText(isFirst: true);
        }
        rectMask2D.Masks = _isMoveText;
        onMeasured?.Invoke(_isMoveText);
    });

    /// <summary>
    /// The first positive width is kept, so a later change of the box's size is not noticed; 0
    /// means not yet measured.
    /// </summary>
    public float GetMaxWidth() => _maxWidth > 0 ? _maxWidth : _maxWidth = rectMask2D.Width ?? rectMask2D.Size.X;

    public void ChangeTargetTfText(bool isFirst)
    {
        // On the first call the text leads. After that the roles swap, so whichever copy was
        // behind becomes the front.
        var (front, behind) = isFirst || _targetTfText != text ? (text, _textClone!) : (_textClone!, text);
        _targetTfText = front;
        // With a text 200 wide and a distance of 20, the one behind starts 220 to the right of the
        // front.
        SetRectLocalX(behind, GetRectLocalX(front) + _exactlyWithOfText + distanceText);
    }

    public static float GetRectLocalX(Node node) => node.LocalPosition.X;

    public static void SetRectLocalX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    protected override void OnFrame()
    {
        if (!_isMoveText || _targetTfText == null || _textClone == null)
            return;
        // The front is wholly past the left edge here. At -201 its follower stands at 19 and takes
        // the lead, and the old front goes to 239.
        if (GetRectLocalX(_targetTfText) < -_exactlyWithOfText)
        {
            ChangeTargetTfText(isFirst: false);
            return;
        }
        SetRectLocalX(text, GetRectLocalX(text) - speedMove * Clock.Delta);
        // Both copies move by the same amount, which keeps the gap between them constant.
        SetRectLocalX(_textClone, GetRectLocalX(_textClone) - speedMove * Clock.Delta);
    }

    private Label CopyOfText() =>
        new Label("", text.FontSize) { Color = text.Color, Weight = text.Weight, Outlined = text.Outlined, IsRich = text.IsRich }
            .Floating(Anchor.Left);
}
