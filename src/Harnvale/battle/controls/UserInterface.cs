namespace Harnvale;

/// <summary>The pointer on the battlefield: which unit the player controls, its star, and the camera that follows it.</summary>
public sealed class UserInterface : Singleton<UserInterface>
{
    private const float SelectionRadius = 2;
    private const float SwipeSpeed = 5;
    private const float DoubleTapWindow = 0.6f;
    private const float CameraEasing = 0.1f;
    private const float CameraLerp = 0.6f;
    private const float ArcherLookAhead = 2.2f;
    private const float StarAboveBar = 0.5f;
    private const float StarAboveUnit = 1.9f;
    private const float StarEasing = 0.5f;
    private const float KnobEasing = 0.1f;

    /// <summary>An archer shoots by pressing and releasing on the field; only a press shorter than this is a tap.</summary>
    private const float LongestArcherTap = 0.25f;

    private static readonly Vector3 StarParking = new(0, 10, 0);

    public Unit? unitSelected;
    public bool isUnitSelectionEnabled = true;
    public bool isCameraMovementEnabled = true;

    private bool isKingdomTD;
    private bool isHasSelectionDisable;
    private bool isScreenMoveSwipe;
    private bool isNonUiTouch;
    private float lastTapTime = float.NegativeInfinity;
    private float pressTime;

    /// <summary>After the battle's start-up, and before the control panels, so that a held knob stays under the pointer.</summary>
    public override int ExecutionOrder => 50;

    public Unit? UnitSelected
    {
        get => unitSelected;
        set
        {
            Game.instance?.friendlyTeam?.UnitSelected = value;
            unitSelected = value;
        }
    }

    /// <summary>The field's own drag area does not count.</summary>
    public static bool IsPointerOverUI(Vector2 pixel) =>
        Interface.HitTest(pixel) is { } hit && !(Game.instance?.backgroundScrollRect is { } field && hit.IsBelow(field));

    public static bool WasJustADamnedButton() => IsPointerOverUI(Input.Mouse);

    public static void UpdateStar(Node star, Team team)
    {
        if (team.UnitSelected is not { } unit)
        {
            star.Active = false;
            star.Position = StarParking;
            return;
        }
        star.Active = true;
        var above = unit.healthBar is { } bar ? bar.Node.XY + new Vector2(0, StarAboveBar) : new Vector2(unit.X, unit.Y + StarAboveUnit);
        star.Position = Vector3.Lerp(star.Position, above.WithZ(unit.Y), StarEasing);
        star.GetBelow<Visual>()?.Order = Game.layerOrder(unit.Y);
    }

    public void DeselectUnit()
    {
        if (isKingdomTD)
            return;
        unitSelected?.DeSelectedUnit();
        UnitSelected = null;
    }

    /// <summary>Takes control of the unit nearest to the pointer.</summary>
    public void CheckForTouchOnUnit()
    {
        if (!isUnitSelectionEnabled || isHasSelectionDisable || unitSelected != null || Game.instance?.friendlyTeam is not { } team)
            return;
        var point = Camera.ScreenToWorld(Input.Mouse);
        var (nearest, best) = (default(Unit), SelectionRadius);
        foreach (var unit in team.units)
        {
            if (unit.Exists() && unit.type != Unit.Type.STATUE
                && Vector2.Distance(point, unit.Position.XY()) is var distance && distance < best)
                (nearest, best) = (unit, distance);
        }
        if (nearest == null || GlobalGameConfig.IsNotUseControl(nearest.type))
            return;
        UnitSelected = nearest;
        nearest.SelectedUnit();
    }

    /// <summary>A double click on the field lets the unit go, and takes the one under the pointer.</summary>
    public void PointerUpOnScrollView()
    {
        if (unitSelected == null || (unitSelected is Archer && Clock.RealTime - pressTime > LongestArcherTap))
            return;
        if (Clock.Time - lastTapTime < DoubleTapWindow)
        {
            DeselectUnit();
            CheckForTouchOnUnit();
        }
        lastTapTime = Clock.Time;
    }

    protected override void OnStart()
    {
        Game.instance?.star?.Active = false;
        Game.instance?.enemyStar?.Active = false;
        var type = Level.instance?.GetGameType();
        isKingdomTD = type == Level.GAME_TYPE.KINGDOM_TD;
        isHasSelectionDisable = isKingdomTD || type is Level.GAME_TYPE.BATTLE or Level.GAME_TYPE.SAND_BOX;
    }

    protected override void OnFrame()
    {
        if (Clock.TimeScale == 0 || Game.instance is not { friendlyTeam: { } player, enemyTeam: { } enemy } game)
        {
            isNonUiTouch = false;
            return;
        }
        FollowPointer();
        if (game.winningTeam != null)
            UnitSelected = null;
        if (unitSelected == null)
            Hud.instance?.HideUnitControls();
        if (Hud.instance?.currentControls is { } panel)
            panel.thumbpad.LocalPosition = Vector3.Lerp(panel.thumbpad.LocalPosition, panel.thumbpadOrigin, KnobEasing);
        UpdateStar(game.star, player);
        UpdateStar(game.enemyStar, enemy);
    }

    protected override void OnPhysicsStep()
    {
        Hud.instance?.selectedUnit.Active = unitSelected != null && !isKingdomTD;
        if (unitSelected == null)
            return;
        if (unitSelected.IsDead() || !unitSelected.Node.IsLive)
        {
            // The panel goes with the unit, so the player is told why, and how to lead again.
            if (Game.instance?.winningTeam == null)
                GlobalPopup.ShowNotice(Terms.Get("hud_led_unit_fell"));
            UnitSelected = null;
        }
        else
            Hud.instance?.ActivateUnitControls(unitSelected.type);
    }

    protected override void OnLateFrame()
    {
        if (Clock.TimeScale == 0 || unitSelected is not { } unit || Game.instance is not { } game)
            return;
        var looksAhead = ArcherControls.Suits(unit.type) && unit.directionFacing == unit.team.direction;
        var target = Hud.instance?.archerControls.ArrowToFollow()?.X ?? unit.X + (looksAhead ? ArcherLookAhead : 0);
        target = KingdomTdUI.instance?.Framing(target, unit.X) ?? target;
        game.SetCameraPosition(Maths.Lerp(Camera.X, target, CameraEasing), CameraLerp);
    }

    // A click counts on its release, since only then is it known not to be a drag of the field.
    private void FollowPointer()
    {
        if (Input.WasPressed(Key.MouseLeft))
            (isNonUiTouch, isScreenMoveSwipe, pressTime) = (!WasJustADamnedButton(), false, Clock.RealTime);
        else
            isScreenMoveSwipe |= MathF.Abs(Input.MouseDelta.X) / Screen.Width * Game.ScreenWidth() / Clock.RealDelta > SwipeSpeed;
        if (!Input.WasReleased(Key.MouseLeft) || !isNonUiTouch)
            return;
        isNonUiTouch = false;
        if (unitSelected != null)
            PointerUpOnScrollView();
        else if (isCameraMovementEnabled && !isScreenMoveSwipe && !Pointer.IsDragging)
            CheckForTouchOnUnit();
    }
}
