/*
 * Turns mouse input into an archer's aim, draw and shot, and offers a button for following the
 * launched projectile. Each frame reads the mouse and steers the bow, while the physics step looks
 * after the projectile, the fading grip and the walking. Both overrides replace the base versions
 * without calling them, so the base panel's attack keys and cooldowns play no part here. The two
 * draw flags carry a gesture from its press to its release, which leads to a single shot.
 */
namespace Harnvale;

/// <summary>
/// The archer's panel. Holding the left button aims at the pointer and letting go shoots; dragging with the right button
/// draws like a slingshot, away from the target and as far as the pull goes.
/// </summary>
public sealed class ArcherControls : Controls
{
    /// <summary>A slingshot draw begins right of this share of the window's width, and below this share of its height.</summary>
    private const float SCREEN_DIVIDE_RATIO = 0.35f;
    private const float DrawZoneTop = 0.9f;

    /// <summary>
    /// In pixels: a shorter pull leaves the facing alone, so the archer doesn't flip back and forth
    /// as a drag begins.
    /// </summary>
    private const float TurningPull = 10;
    /// <summary>
    /// A drag over a fifth of the window's width is a full draw: at 1280 pixels wide, 256 give 1
    /// and 128 give 0.5.
    /// </summary>
    private const float FullPullsAcross = 5;
    private const float SteepestAim = 90;
    private const float GripEasing = 0.1f;
    private const float PullLineDepth = -5;

    /// <summary>The last projectile that the controlled unit launched.</summary>
    public Node? arrow;

    private readonly Line pullBackLine = new Line { Layer = Layer.Overlay, Color = Palette.Cream, Width = 0.03f, EndWidth = 0.1f }.Hidden();
    private readonly Image grip = Kit.Icon("icons/battle/bow", 56).Hidden();
    private readonly ActionButton arrowCam = new("FollowArrow", "icons/battle/range", "hud_follow", "");
    private Vector2 startDrawPosition;
    private bool arrowMouseDown;
    private bool isABowDraw;
    private bool isAiming;

    public static bool Suits(Unit.Type type) => type is Unit.Type.ARCHER or Unit.Type.ARCHER_ELITE;

    public static ArcherControls Build()
    {
        var panel = new ArcherControls();
        panel.arrowCam.Pressed += panel.OnPointerDown;
        panel.arrowCam.Released += panel.OnPointerUp;
        var help = new Column(2, Help("battle/controls/mouse-left", "hud_aim"), Help("battle/controls/mouse-right", "hud_sling"))
            .Backed("ui/kit/round").Coloured(Palette.Ink.WithAlpha(0.7f)).Padded(14, 8);
        ControlPanels.Assemble(nameof(ArcherControls), panel, panel.arrowCam, help).Node.Add(panel.grip);
        return panel;
    }

    public void OnPointerDown() => arrowMouseDown = true;

    public void OnPointerUp() => arrowMouseDown = false;

    public Node? ArrowToFollow() => arrowMouseDown && arrow.Exists() ? arrow : null;

    public void UpdatePullBack(Vector2 startPosition, Vector2 position)
    {
        pullBackLine.Active = grip.Active = true;
        pullBackLine.Points.Clear();
        // Both ends are kept in screen pixels and converted anew at each call, so the line stays
        // under the pointer when the camera moves.
        pullBackLine.Points.Add(Camera.ScreenToWorld(startPosition));
        pullBackLine.Points.Add(Camera.ScreenToWorld(position));
        (grip.LocalPosition, grip.Alpha) = (Screen.ToCanvas(position).WithZ(), 1);
    }

    /// <summary>
    /// The line lies in the world rather than under the panel's node, so hiding the panel doesn't
    /// hide it; OnDisable has to.
    /// </summary>
    protected override void OnCreate() => Stage.Add(pullBackLine.At(0, 0, PullLineDepth));

    protected override void OnEnable()
    {
        arrow = null;
        arrowCam.Active = arrowMouseDown = isABowDraw = isAiming = false;
    }

    protected override void OnDisable() => pullBackLine.Active = grip.Active = arrowMouseDown = false;

    protected override void OnPhysicsStep()
    {
        if (Controlled is not Archer archer || !Suits(archer.type))
            return;
        if (arrow is { IsLive: false })
            arrow = null;
        arrowCam.Active = arrow != null;
        // Losing the projectile also ends the press, so a later one is followed only after a new
        // press.
        arrowMouseDown &= arrow != null;
        if (!archer.IsDrawingBowBack())
        {
            pullBackLine.Active = false;
            // The line vanishes at once, but the grip loses a tenth of its alpha each step: 1,
            // 0.9, 0.81.
            grip.Alpha -= grip.Alpha * GripEasing;
        }
        Walk(archer);
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale == 0 || Controlled is not Archer archer || !Suits(archer.type))
            return;
        FollowThumbpad();
        if (Input.WasPressed(Key.MouseLeft))
            isAiming = !UserInterface.WasJustADamnedButton();
        if (Input.WasPressed(Key.MouseRight) && IsInDrawZone(Input.Mouse) && ArrowToFollow() == null)
            (startDrawPosition, isABowDraw) = (Input.Mouse, true);

        if (isAiming && Input.IsHeld(Key.MouseLeft))
        {
            AimAtPointer(archer);
        }
        else if (isABowDraw && Input.IsHeld(Key.MouseRight))
        {
            PullBack(archer);
        }
        else if (isAiming || isABowDraw)
        {
            // Clearing both flags makes this branch run once per gesture. If the left button is
            // let go while a right drag goes on, the branch above takes over and nothing is shot
            // until the right one is released too.
            isAiming = isABowDraw = false;
            archer.ReleaseAttack();
        }
        else
        {
            archer.Aim(0);
        }
    }

    private static Row Help(Picture mouse, string term) => Kit.Amount(mouse, Kit.Term(term, 17), 34).Packed(Align.Start);

    private static bool IsInDrawZone(Vector2 pixel) =>
        pixel.X > Screen.Width * SCREEN_DIVIDE_RATIO && pixel.Y < Screen.Height * DrawZoneTop;

    /// <summary>
    /// Multiplying by the facing brings a target ahead into the range around 0. Facing left, (-3,
    /// 3) becomes (3, -3) and gives -45 degrees; facing right, (3, 3) gives 45.
    /// </summary>
    private static void AimAlong(Archer archer, Vector2 direction) =>
        archer.Aim(Maths.Clamp(Maths.Angle((direction * archer.directionFacing).Normalised()), -SteepestAim, SteepestAim));

    private static void AimAtPointer(Archer archer)
    {
        archer.DrawBowGradually(1);
        var toPointer = Camera.ScreenToWorld(Input.Mouse) - archer.Position.XY();
        archer.FaceDirection(Maths.Sign(toPointer.X));
        AimAlong(archer, toPointer);
    }

    private void PullBack(Archer archer)
    {
        var pull = Input.Mouse - startDrawPosition;
        // The archer faces against the pull, and turns before AimAlong reads its facing.
        if (pull.Length() > TurningPull)
            archer.FaceDirection(pull.X > 0 ? -1 : 1);
        AimAlong(archer, -pull);
        archer.DrawBow(Maths.Clamp01(pull.Length() * FullPullsAcross / Screen.Width));
        UpdatePullBack(startDrawPosition, Input.Mouse);
    }
}
