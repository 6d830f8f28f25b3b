namespace Harnvale.Engine;

/// <summary>
/// The view of the world. Each scene starts with it at the origin. It is ten units high in a window of the usual shape or a
/// wider one; a narrower window keeps the usual width and sees more sky, as the canvas grows taller. The ground stays at
/// the bottom of the window, since nothing is drawn under it. A zoom above 1 shows the world larger, and less of it.
/// </summary>
public static class Camera
{
    private const float UsualHalfHeight = 5f;

    public static float X { get; set; }
    public static float Y { get; set; }
    public static Vector2 Position { get => new(X, Y); set => (X, Y) = (value.X, value.Y); }

    /// <summary>How much larger than usual the world is drawn: 1 unless a scene asks for more.</summary>
    public static float Zoom { get; set; } = 1;

    public static float HalfHeight => UsualHalfHeight * MathF.Max(1, Screen.Reference.X / Screen.Reference.Y / Aspect) / Zoom;
    public static float Aspect => Screen.Size.X / Screen.Size.Y;
    public static float HalfWidth => HalfHeight * Aspect;
    public static Rect View => Rect.Around(Centre, new Vector2(HalfWidth, HalfHeight) * 2);

    /// <summary>
    /// How much larger than its size the world draws a text. A narrow window shows the world smaller than the canvas, and
    /// there a text over a unit comes out as large as a text of the same size on the canvas; elsewhere this is 1.
    /// </summary>
    public static float TextScale => MathF.Max(1, Screen.CanvasScale * UsualPixelsPerUnit / PixelsPerUnit);

    internal static Matrix3x2 Projection => Matrix3x2.CreateTranslation(-Centre) * Screen.Projection(PixelsPerUnit);

    // The middle of the window: above the position by the room that a narrow window adds on top.
    private static Vector2 Centre => new(X, Y + HalfHeight - UsualHalfHeight);

    private static float PixelsPerUnit => Screen.Size.Y / (2 * HalfHeight);

    // A 1280 by 720 window's, where a canvas unit is a pixel.
    private static float UsualPixelsPerUnit => Screen.Reference.Y / (2 * UsualHalfHeight);

    public static Vector2 WorldToScreen(Vector2 point) => (point - Centre) * PixelsPerUnit + Screen.Size / 2;

    /// <summary>Where a box of the world, such as a figure's bounds, stands in the window.</summary>
    public static Rect WorldToScreen(in Rect box) => new(WorldToScreen(box.Min), WorldToScreen(box.Max));

    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Centre;

    public static Vector2 WorldToCanvas(Vector2 point) => Screen.ToCanvas(WorldToScreen(point));

    public static Vector2 CanvasToWorld(Vector2 point) => ScreenToWorld(Screen.FromCanvas(point));

    internal static void Reset() => (X, Y, Zoom) = (0, 0, 1);
}
