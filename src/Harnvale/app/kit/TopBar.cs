namespace Harnvale;

/// <summary>
/// The top edge of a page: the back button on the left, the counters on the right and the title's ribbon in the middle.
/// Where a narrow canvas leaves the counters too close to the middle for the ribbon's tails, as a 4:3 window does with a
/// long title, the ribbon moves aside, toward the back button, rather than running under them.
/// </summary>
public sealed class TopBar : Widget
{
    // What the ribbon's tails keep clear of the buttons beside it.
    private const float Gap = 8;

    private readonly Widget back, ribbon, counters;

    public TopBar(Widget back, Widget ribbon, Widget counters) : base("TopBar")
    {
        (this.back, this.ribbon, this.counters) = (back.Pinned(Anchor.TopLeft), ribbon.Pinned(Anchor.Top), counters.Pinned(Anchor.TopRight));
        this.Tall(72).Holding(back, ribbon, counters);
    }

    protected override void ArrangeContent(Rect room)
    {
        base.ArrangeContent(room);
        var reach = ribbon.Size.X / 2 + Kit.RibbonTailReach + Gap;
        var (least, most) = (room.Min.X + back.Size.X + reach, room.Max.X - counters.Size.X - reach);
        var centre = least <= most ? Maths.Clamp(room.Centre.X, least, most) : (least + most) / 2;
        if (centre != room.Centre.X)
            ribbon.Place(new Rect(room.Min.X + centre - room.Centre.X, room.Min.Y, room.Max.X + centre - room.Centre.X, room.Max.Y));
    }
}
