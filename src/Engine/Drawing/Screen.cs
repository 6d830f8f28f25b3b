namespace Harnvale.Engine;

/// <summary>
/// The window in pixels, counted from its bottom left corner, and the canvas laid over it. The canvas has its origin
/// in the middle and is 720 units high in a window of the usual shape; a wider window adds room at the sides. A narrower
/// one, such as a 4:3 one, draws it a little smaller and grows it taller, keeping it at least <see cref="LeastWidth"/> across.
/// </summary>
public static class Screen
{
    /// <summary>The canvas of a 1280 by 720 window, drawn at a pixel a unit.</summary>
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>
    /// The narrowest canvas. Had it kept the usual 1280 units, a 1024 by 768 window would draw it at 0.8 and leave the least
    /// text, 16 units, at 12.8 px; at this width that text comes out at 14 px.
    /// </summary>
    public const float LeastWidth = 1168;

    public static Vector2 Size { get; private set; } = Reference;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>Pixels to a canvas unit.</summary>
    public static float CanvasScale => MathF.Min(Size.X / LeastWidth, Size.Y / Reference.Y);

    public static Vector2 CanvasSize => Size / CanvasScale;

    public static void Resize(int width, int height) => Size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));

    public static Vector2 ToCanvas(Vector2 pixel) => (pixel - Size / 2) / CanvasScale;

    public static Vector2 FromCanvas(Vector2 point) => point * CanvasScale + Size / 2;

    /// <summary>From a space centred on the screen to the rows and columns of the window, which count from the top.</summary>
    internal static Matrix3x2 Projection(float scale) => new(scale, 0, 0, -scale, Size.X / 2, Size.Y / 2);
}
