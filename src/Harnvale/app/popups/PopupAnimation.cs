namespace Harnvale;

/// <summary>How a popup opens (1 to 6) or closes (7 to 12).</summary>
public enum PopupAnimation
{
    NONE,
    FADE_IN, SCALE_IN, TOP_DOWN, BOTTOM_UP, LEFT_IN, RIGHT_IN,
    FADE_OUT, SCALE_OUT, TOP_UP, BOTTOM_DOWN, RIGHT_OUT, LEFT_OUT,
}
