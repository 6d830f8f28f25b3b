namespace Harnvale.Engine;

/// <summary>A window onto longer content, moved by dragging and by the wheel. It runs on real time.</summary>
public class ScrollView : Control
{
    private const float WheelSpeed = 12;
    private const float Glide = 0.88f;
    private const float ThumbWidth = 8;

    private readonly int axis;
    private float offset;
    private float speed;
    private float draggedThisFrame;

    public ScrollView(Widget content, bool horizontal = false) : base("Scroll")
    {
        axis = horizontal ? 0 : 1;
        Content = Add(content);
        this.Masked().EveryFrame(Coast);
    }

    /// <summary>The player has moved it, or it is still gliding from that. Moves made from code do not raise it.</summary>
    public event Action? Scrolled;

    public Widget Content { get; }
    public bool IsHorizontal => axis == 0;

    /// <summary>Drawn along the far edge while there is something to scroll.</summary>
    public Picture? Thumb { get; set; }

    /// <summary>How far it can be scrolled.</summary>
    public float Range => MathF.Max(Content.Size[axis] + Padding.Total[axis] - Size[axis], 0);

    public bool CanScroll => Range > 0.5f;

    /// <summary>Canvas units from the top or left end. Setting it ends any glide.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            Interface.LayOut();
            speed = 0;
            MoveTo(value);
        }
    }

    /// <summary>0 at the top or left end, 1 at the other.</summary>
    public float Progress
    {
        get => CanScroll ? offset / Range : 0;
        set
        {
            Interface.LayOut();
            Offset = value * Range;
        }
    }

    protected internal override bool TakesDrags => CanScroll;

    /// <summary>Scrolls so that a widget inside is in the middle, or as near as can be.</summary>
    public void Reveal(Widget widget)
    {
        var local = ToLocal(widget.CanvasRect.Centre);
        Offset += IsHorizontal ? local.X : -local.Y;
    }

    internal void Turn(float notches) => speed -= notches * WheelSpeed;

    protected internal override void Press()
    {
        speed = 0;
        base.Press();
    }

    protected internal override void Drag(Vector2 delta)
    {
        var step = IsHorizontal ? -delta.X : delta.Y;
        draggedThisFrame += step;
        ScrollBy(step);
        base.Drag(delta);
    }

    protected override Vector2 MeasureContent(float room) => Content.Measure(IsHorizontal ? float.PositiveInfinity : room);

    protected override void ArrangeContent(Rect room)
    {
        var length = MeasureContent(room.Width)[axis];
        var box = IsHorizontal
            ? room with { Max = new Vector2(room.Min.X + MathF.Max(length, room.Width), room.Max.Y) }
            : room with { Min = new Vector2(room.Min.X, room.Max.Y - length) };
        Content.Place(box, Align.Fill, Align.Fill);
        MoveTo(offset);
    }

    protected internal override void DrawOver(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        if (Thumb == null || !CanScroll)
            return;
        var length = MathF.Max(Size[axis] * Size[axis] / (Size[axis] + Range), 32);
        var along = (Size[axis] - length) * (Progress - 0.5f);
        var thumb = IsHorizontal
            ? Rect.Around(new Vector2(along, Box.Min.Y + ThumbWidth / 2), new Vector2(length, ThumbWidth))
            : Rect.Around(new Vector2(Box.Max.X - ThumbWidth / 2, -along), new Vector2(ThumbWidth, length));
        list.Add(Thumb, thumb, matrix, tint);
    }

    private void MoveTo(float target)
    {
        offset = float.IsNaN(target) ? 0 : Maths.Clamp(target, 0, Range);
        Content.LocalPosition = IsHorizontal ? new Vector3(-offset, 0, 0) : new Vector3(0, offset, 0);
    }

    private void ScrollBy(float step)
    {
        var before = offset;
        MoveTo(offset + step);
        if (offset != before)
            Scrolled?.Invoke();
    }

    private void Coast()
    {
        if (IsPressed)
        {
            speed = Maths.Lerp(speed, draggedThisFrame, 0.5f);
        }
        else if (MathF.Abs(speed) > 0.1f)
        {
            ScrollBy(speed);
            speed *= Glide;
        }
        draggedThisFrame = 0;
    }
}
