/*
 * Ties a scroll view's progress to the camera's X between two edge colliders. A drag raises
 * Scrolled, which moves the camera through ScrollRectMove and then the middleground. OnStart must
 * first set up the camera's bounds, because placing the camera reads them, and then measures the
 * layers for the parallax. SetCameraPosition works the other way round, from camera to scroll
 * view.
 */
namespace Harnvale;

/// <summary>Lets the player pan a menu's camera by dragging an invisible scroll view; the middleground follows more slowly.</summary>
public sealed class MoveBackground : Behaviour
{
    private const string LeftOutTag = "NotInBounds";

    /// <summary>How far the middleground reaches past each end, so that no seam shows.</summary>
    private const float Overhang = 0.05f;

    public Node? backgroundObject;
    public Node? middlegroundObject;
    public Node? foregroundObject;
    public required Collider screenEdgeLeft;
    public required Collider screenEdgeRight;
    public required ScrollView backgroundScrollRect;

    public Rect cameraBounds;
    public Rect foregroundBounds;
    public Rect middlegroundMovingArea;
    public Rect middlegroundBounds;

    public static float ScreenWidth() => Camera.View.Width;

    public void SetUpScrollRect()
    {
        var (left, right) = (screenEdgeLeft.Bounds.Max.X, screenEdgeRight.Bounds.Min.X);
        // These bounds are for the camera's centre, so half a view is kept free at each end. With
        // edges at -10 and 30 and a view 16 wide, it runs from -2 to 22. A field narrower than the
        // view pins the camera to the middle.
        cameraBounds = Rect.Around(new Vector2((left + right) / 2, 0), new Vector2(MathF.Max(right - left - ScreenWidth(), 0), 0));
        // The content is as many canvases wide as the field is views wide, 2.5 for a field of 40
        // and a view of 16.
        backgroundScrollRect.Content.Sized((right - left) * Screen.CanvasSize.X / ScreenWidth(), Screen.CanvasSize.Y);
        Interface.LayOut();
        backgroundScrollRect.Offset = 0;
    }

    public void SetCameraPosition(float x, float lerp)
    {
        // A lerp of 1 jumps to x and 0 stays put; the clamp applies either way.
        Camera.X = Maths.Clamp(Maths.Lerp(Camera.X, x, lerp), cameraBounds.Min.X, cameraBounds.Max.X);
        backgroundScrollRect.Progress = Maths.InverseLerp(cameraBounds.Min.X, cameraBounds.Max.X, Camera.X);
    }

    public void ScrollRectMove(float value)
    {
        Camera.X = cameraBounds.Min.X + value * cameraBounds.Width;
        UpdateBackgroundParallax();
    }

    public void UpdateBackgroundParallax()
    {
        if (middlegroundObject == null || foregroundObject == null)
            return;
        var half = ScreenWidth() / 2;
        // Progress is 0 when the view's left side meets the foreground's left end, and 1 when the
        // right sides meet.
        var progress = Maths.InverseLerp(foregroundBounds.Min.X + half, foregroundBounds.Max.X - half, Camera.X);
        middlegroundObject.X = middlegroundMovingArea.Min.X + progress * middlegroundMovingArea.Width;
    }

    protected override void OnStart()
    {
        SetUpScrollRect();
        SetCameraPosition(screenEdgeLeft.Node.X, 1);
        backgroundScrollRect.Scrolled += () => ScrollRectMove(backgroundScrollRect.Progress);
        middlegroundBounds = BoundsOf(middlegroundObject, _ => true);
        foregroundBounds = BoundsOf(foregroundObject, visual => visual.Tag != LeftOutTag && visual is not Particles);
        if (middlegroundObject == null || foregroundObject == null)
            return;

        var shift = new Vector2(foregroundBounds.Min.X - middlegroundBounds.Min.X, 0);
        middlegroundBounds = Rect.Around(middlegroundBounds.Centre + shift, middlegroundBounds.Size);
        // The node moves by the same shift as its measured bounds, so that both layers start at
        // the same left end.
        middlegroundObject.XY += shift;
        // The difference in width is the way the middleground has to go to meet the foreground's
        // right end: 10 for widths of 40 and 30.
        var travel = foregroundBounds.Width - middlegroundBounds.Width;
        middlegroundMovingArea = new Rect(middlegroundObject.X - Overhang, 0, middlegroundObject.X + travel + Overhang, 0);
    }

    private static Rect BoundsOf(Node? layer, Func<Visual, bool> counts) => (layer?.GetAllBelow<Visual>() ?? [])
        .Where(visual => visual.Get<Animator>() == null && counts(visual))
        .Aggregate(default(Rect), (bounds, visual) => bounds.Union(visual.Bounds));
}
