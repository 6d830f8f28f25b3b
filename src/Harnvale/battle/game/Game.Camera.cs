namespace Harnvale;

// The camera slides along the field. An invisible scroll view, as long as the field, takes the drags and mirrors its place.
public sealed partial class Game
{
    public required ScrollView backgroundScrollRect;

    /// <summary>The leftmost and the rightmost x of the camera.</summary>
    public (float Left, float Right) cameraBounds;

    private Tween? _cameraTween;
    private Vector2 fittedWindow;
    private float fittedZoom = 1;

    public static float ScreenWidth() => 2 * Camera.HalfWidth;

    public static bool IsOnScreen(Vector3 location) => MathF.Abs(location.X - Camera.X) < Camera.HalfWidth;

    /// <summary>In view, or so near that something short-lived there could still be seen.</summary>
    public static bool IsNearScreen(float x) => MathF.Abs(x - Camera.X) < Camera.HalfWidth + 2;

    public float ClampToCameraBounds(float x) => Maths.Clamp(x, cameraBounds.Left, cameraBounds.Right);

    public void SetUpScrollRect()
    {
        var width = FieldRight - FieldLeft;
        var (centre, travel) = (FieldLeft + width / 2, MathF.Max(width - ScreenWidth(), 0) / 2);
        cameraBounds = (centre - travel, centre + travel);
        backgroundScrollRect.Content.Width = width * Screen.CanvasSize.X / ScreenWidth();
        (fittedWindow, fittedZoom) = (Screen.Size, Camera.Zoom);
    }

    /// <summary>Moves the camera that share of the way to a place.</summary>
    public void SetCameraPosition(float position, float lerp)
    {
        Camera.X = ClampToCameraBounds(Maths.Lerp(Camera.X, position, lerp));
        backgroundScrollRect.Progress = Maths.InverseLerp(cameraBounds.Left, cameraBounds.Right, Camera.X);
        Level.instance?.UpdateBackgroundParallax();
    }

    public void SetCameraPositionByTween(float targetPosition, float lerpDuration)
    {
        _cameraTween?.Kill();
        _cameraTween = Tween.Value(Camera.X, ClampToCameraBounds(targetPosition), lerpDuration, x => SetCameraPosition(x, 1))
            .Eased(Ease.Linear)
            .OwnedBy(this);
    }

    /// <summary>The player has dragged the field to a place between 0 and 1.</summary>
    public void ScrollRectMove(float position)
    {
        var isFree = UserInterface.instance is { unitSelected: null } && winningTeam == null;
        if (!isFree)
            return;
        Camera.X = Maths.Lerp(cameraBounds.Left, cameraBounds.Right, position);
        Level.instance?.UpdateBackgroundParallax();
    }

    // A window or a zoom that changes keeps the camera as far along its travel as it was, so that a view that held the castle
    // at the edge of the field still holds it.
    private void FollowWindowSize()
    {
        if (fittedWindow == Screen.Size && fittedZoom == Camera.Zoom)
            return;
        var along = Maths.InverseLerp(cameraBounds.Left, cameraBounds.Right, Camera.X);
        SetUpScrollRect();
        SetCameraPosition(Maths.Lerp(cameraBounds.Left, cameraBounds.Right, along), 1);
    }
}
