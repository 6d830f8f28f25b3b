namespace Harnvale.Engine;

/// <summary>The view of the world. Each scene starts with it at the origin, ten units high.</summary>
public static class Camera
{
    private const float UsualHalfHeight = 5f;

    public static float X { get; set; }
    public static float Y { get; set; }
    public static Vector2 Position { get => new(X, Y); set => (X, Y) = (value.X, value.Y); }
    public static float HalfHeight { get; set; } = UsualHalfHeight;
    public static float Aspect => Screen.Size.X / Screen.Size.Y;
    public static float HalfWidth => HalfHeight * Aspect;
    public static Rect View => Rect.Around(Position, new Vector2(HalfWidth, HalfHeight) * 2);

    internal static Matrix3x2 Projection => Matrix3x2.CreateTranslation(-Position) * Screen.Projection(PixelsPerUnit);

    private static float PixelsPerUnit => Screen.Size.Y / (2 * HalfHeight);

    public static Vector2 WorldToScreen(Vector2 point) => (point - Position) * PixelsPerUnit + Screen.Size / 2;

    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Position;

    public static Vector2 WorldToCanvas(Vector2 point) => Screen.ToCanvas(WorldToScreen(point));

    public static Vector2 CanvasToWorld(Vector2 point) => ScreenToWorld(Screen.FromCanvas(point));

    internal static void Reset() => (X, Y, HalfHeight) = (0, 0, UsualHalfHeight);
}
