namespace Harnvale;

// How the camera frames the field of tower defence: its houses' signs whole, and the field clear of the buttons below it.
public sealed partial class KingdomTdUI
{
    /// <summary>The least room between the hero and the edge of the window while the camera holds the houses in view.</summary>
    private const float HeroRoom = 3;

    /// <summary>The least room between the hero and the edge of the window where the camera comes to rest with no sign cut.</summary>
    private const float HeroEdgeRoom = 1.2f;

    /// <summary>Slower than this, in units a second, the camera's aim comes to rest.</summary>
    private const float RestingSpeed = 0.5f;

    /// <summary>The room kept between the outermost signs and the edge of the window.</summary>
    private const float SignMargin = 0.2f;

    /// <summary>The most that a tall window draws the world larger than usual, so that it keeps sight of a few houses.</summary>
    private const float MostZoom = 1.25f;

    /// <summary>
    /// The least, in a window too short for the field: a sign's texts keep their size on the canvas as the world is drawn
    /// smaller, and its plate widens with them only until it nears the next house's.
    /// </summary>
    private const float LeastZoom = 0.94f;

    /// <summary>How far the lowest coin's picture reaches below where it lies, with a little room under it.</summary>
    private const float CoinRoom = 0.2f;

    /// <summary>The room kept between the highest sign and the top bar.</summary>
    private const float SignRoom = 0.15f;

    /// <summary>
    /// The camera's y while the hero's buttons are not in view. Once they are, the camera looks low enough for the lowest
    /// coin to lie above them, and keeps to that.
    /// </summary>
    private float cameraY;

    /// <summary>Where the camera aimed in the frame before, to tell whether it is coming to rest.</summary>
    private float restingAim = float.NaN;

    /// <summary>
    /// Where the camera looks, given where it would follow the hero: as near to that as it can while every sign of the shown
    /// houses stays whole in the window, so that none is cut at its edge, and never so far that the hero nears the edge.
    /// Where the signs are too many for the window, the camera follows the hero freely, and once it comes to rest it stands
    /// where either edge of the window falls between two signs or past them.
    /// </summary>
    public float Framing(float target, float heroX)
    {
        // Every frame: loops, so as to allocate nothing.
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var house in houses)
        {
            if (house.Node.IsLive)
                (left, right) = (MathF.Min(left, house.Node.X - house.SignReach), MathF.Max(right, house.Node.X + house.SignReach));
        }
        if (left > right)
            return target;
        var half = Camera.HalfWidth;
        (left, right) = (left - SignMargin, right + SignMargin);
        var framed = right - left <= 2 * half ? Maths.Clamp(target, right - half, left + half) : target;
        var aim = Maths.Clamp(framed, heroX - half + HeroRoom, heroX + half - HeroRoom);
        var (least, most) = Game.instance?.cameraBounds ?? (float.MinValue, float.MaxValue);
        aim = Maths.Clamp(aim, least, most);
        var isResting = MathF.Abs(aim - restingAim) <= RestingSpeed * Clock.Delta;
        restingAim = aim;
        var place = isResting ? Whole(aim, MathF.Max(least, heroX - half + HeroEdgeRoom), MathF.Min(most, heroX + half - HeroEdgeRoom)) : aim;
        // Where no such place is near enough, as at the far ends of the field, the signs that the edge cuts there go.
        foreach (var house in houses)
            house.IsSignShown = !isResting || !Cuts(house, place);
        return place;
    }

    // The place nearest to the aim, between the least and the most, at which neither edge of the window cuts a sign: one at
    // which an edge falls just past an end of a sign, if the aim is not one already.
    private float Whole(float aim, float least, float most)
    {
        if (CutsNoSign(aim))
            return aim;
        var (half, best) = (Camera.HalfWidth, aim);
        foreach (var house in houses)
        {
            if (!house.Node.IsLive)
                continue;
            var (start, end) = Spaced(house);
            best = Nearer(Nearer(Nearer(Nearer(best, start - half), end - half), start + half), end + half);
        }
        return best;

        float Nearer(float best, float place) =>
            place >= least && place <= most && (best == aim || MathF.Abs(place - aim) < MathF.Abs(best - aim)) && CutsNoSign(place)
                ? place : best;
    }

    // Where a sign ends on either side, with room beside it: the usual margin, or half the gap to the next sign where two
    // stand closer than that, so that an edge of the window may fall between them.
    private (float Start, float End) Spaced(KingdomTDHouse house)
    {
        var (start, end) = (house.Node.X - house.SignReach, house.Node.X + house.SignReach);
        var (before, after) = (SignMargin, SignMargin);
        foreach (var other in houses)
        {
            if (other == house || !other.Node.IsLive)
                continue;
            var (otherStart, otherEnd) = (other.Node.X - other.SignReach, other.Node.X + other.SignReach);
            if (otherStart >= end)
                after = MathF.Min(after, (otherStart - end) / 2);
            if (otherEnd <= start)
                before = MathF.Min(before, (start - otherEnd) / 2);
        }
        return (start - before, end + after);
    }

    private bool CutsNoSign(float cameraX)
    {
        foreach (var house in houses)
        {
            if (Cuts(house, cameraX))
                return false;
        }
        return true;
    }

    // Whether an edge of the window falls on the sign of a shown house, with the camera there.
    private static bool Cuts(KingdomTDHouse house, float cameraX)
    {
        // An edge that falls just on a sign's end does not cut it.
        const float Slack = 0.01f;
        var (leftEdge, rightEdge) = (cameraX - Camera.HalfWidth, cameraX + Camera.HalfWidth);
        var (start, end) = (house.Node.X - house.SignReach + Slack, house.Node.X + house.SignReach - Slack);
        return house.Node.IsLive && (leftEdge > start && leftEdge < end || rightEdge > start && rightEdge < end);
    }

    /// <summary>
    /// Lowers the camera, with the ground going on under the field, until the whole strip on which units walk and coins lie
    /// stands above the hero's row of buttons and the thumb pad, so that they cover nothing that moves. The world is drawn
    /// as large as lets the field, from its highest sign to its lowest coin, fill the height between the top bar and that
    /// row: a little smaller than usual in a window of the usual shape, larger in a tall one. The bag stands on that ground beside the thumb pad, and goes when the hero's controls go,
    /// as at the battle's end.
    /// </summary>
    protected override void OnFrame()
    {
        if (Hud.instance is { heroControls: var controls } hud)
        {
            hud.inventoryHud.Active = controls.Node.Active;
            if (controls.Node.IsLive && controls.RowTop() is var top and > float.MinValue)
            {
                hud.inventory.KeepTrayAbove(top);
                var (foot, signs, barBottom) = (Game.BATTLEFIELD_BOTTOM - KingdomTDLv.CoinScatter.Y - CoinRoom, SignsTop(), hud.topBar.CanvasRect.Min.Y);
                if (signs > float.MinValue)
                {
                    // Canvas units to a unit of the world at the usual zoom.
                    var perUnit = Screen.CanvasSize.Y / (2 * Camera.HalfHeight * Camera.Zoom);
                    signs += SignRoom;
                    Camera.Zoom = Maths.Clamp((barBottom - top) / ((signs - foot) * perUnit), LeastZoom, MostZoom);
                }
                var (row, bar) = (WorldY(top), WorldY(barBottom));
                // Where the window is too short for both, the signs stay clear of the top bar and the foot comes nearest the row.
                cameraY = MathF.Min(0, MathF.Max(foot - row, signs - bar));
            }
        }
        Camera.Y = cameraY;
    }

    // The world's y at a height of the canvas, with the camera at its usual height.
    private static float WorldY(float canvasY) => Camera.CanvasToWorld(new Vector2(0, canvasY)).Y - Camera.Y;

    private float SignsTop()
    {
        var top = float.MinValue;
        foreach (var house in houses)
        {
            if (house.Node.IsLive)
                top = MathF.Max(top, house.SignTop);
        }
        return top;
    }
}
