namespace Harnvale;

// The thumb pad, and its gesture: a quarter circle from down-diagonal to sideways while the attack is held.
public partial class Controls
{
    private const float KnobReach = 75;
    private const float KnobSize = 64;
    private const float SectorHalfAngle = 15;
    private const float GestureWindow = 0.7f;

    /// <summary>The knob.</summary>
    public readonly Image thumbpad = Kit.Icon("battle/controls/knob", KnobSize);

    public readonly Vector3 thumbpadOrigin = Vector3.Zero;
    public bool isTouchingThumbpad;

    private float knobReach = KnobReach;
    private float lastThumbpadDownRightTime;
    private float lastThumbpadRightTime;
    private float lastThumbpadDownLeftTime;
    private float lastThumbpadLeftTime;

    /// <summary>The area around the knob, which takes the press.</summary>
    public Control Pad { get; } = new("Thumbpad");

    /// <summary>How far from the window's left edge the pad's room ends, with a margin after it.</summary>
    public float PadRoom { get; private set; } = ControlPanels.PadRoom;

    private Vector2 KnobOffset => (thumbpad.LocalPosition - thumbpadOrigin).XY();

    /// <summary>Says once that the gesture has been made. The mouse is on the pad then, so the attack key counts as the button.</summary>
    public bool IsFireBall() => (primaryButtonIsDown || Input.IsHeld(Key.Space))
        && (Spend(ref lastThumbpadDownRightTime, ref lastThumbpadRightTime)
            || Spend(ref lastThumbpadDownLeftTime, ref lastThumbpadLeftTime));

    public void DetectThumbpadPositions(Vector2 offset)
    {
        var angle = Maths.Angle(offset);
        if (IsNear(-45))
            lastThumbpadDownRightTime = Clock.Time;
        else if (IsNear(-135))
            lastThumbpadDownLeftTime = Clock.Time;
        else if (IsNear(-180) || IsNear(180))
            lastThumbpadLeftTime = Clock.Time;
        else if (IsNear(0) && angle <= 0)
            lastThumbpadRightTime = Clock.Time;

        bool IsNear(float sector) => MathF.Abs(angle - sector) < SectorHalfAngle;
    }

    protected void FollowThumbpad()
    {
        isTouchingThumbpad = Pad.IsPressed;
        if (!isTouchingThumbpad)
            return;
        var offset = Pad.ToLocal(Pointer.Position);
        if (offset.Length() > knobReach)
            offset = offset.Normalised() * knobReach;
        thumbpad.LocalPosition = thumbpadOrigin + offset.WithZ();
        DetectThumbpadPositions(offset);
    }

    /// <summary>Makes the pad a square of that side, with its knob and the knob's reach smaller in proportion.</summary>
    public void ResizePad(float side)
    {
        var share = side / ControlPanels.PadSide;
        Pad.Sized(side, side);
        thumbpad.Sized(KnobSize * share, KnobSize * share);
        knobReach = KnobReach * share;
        PadRoom = ControlPanels.Margin + side + ControlPanels.Margin;
    }

    private static bool Spend(ref float diagonalTime, ref float sidewaysTime)
    {
        if (diagonalTime >= sidewaysTime || Clock.Time - diagonalTime >= GestureWindow)
            return false;
        diagonalTime = sidewaysTime = 0;
        return true;
    }
}
