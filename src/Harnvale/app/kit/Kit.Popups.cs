namespace Harnvale;

public static partial class Kit
{
    private const float PopupAnimationTime = 0.15f;

    // Room kept at either side of a popup that gives way in a narrow window, for its close button and ribbon tails.
    private const float PopupSideRoom = 24;

    /// <summary>A popup at least this tall in the usual window takes most of its height, and grows into a taller one.</summary>
    public const float TallPopup = 620;

    // From the top of the canvas to the foot of a screen's top bar, with its counters, or of a page's back button and ribbon.
    private const float TopBarRoom = 88;

    /// <summary>The usual popup: a dialog with a ribbon and a close button that springs up over a darkened screen.</summary>
    /// <param name="width">Its width in a window of the usual shape; a narrower window makes it narrower.</param>
    /// <param name="height">
    /// Null takes the height from the body. At most 690, so that it fits every window; a taller window makes a tall popup taller.
    /// </param>
    public static Node Popup(Popup popup, string titleTerm, float width, float? height, params IEnumerable<Node?> body) =>
        Popup(popup, Fitted(Dialog(Term(titleTerm, 34), popup.btnClose = CloseButton(), body), width, height));

    /// <summary>
    /// Sizes a dialog that may give way across, keeping room at its sides for what overhangs it. A tall one comes back in a
    /// room of the canvas's size, in which it reaches down as near the bottom as in the usual window and up to the top bar.
    /// </summary>
    public static Widget Fitted(Widget dialog, float width, float? height)
    {
        dialog.WideUpTo(width).Spaced(new Edges(PopupSideRoom, 0));
        if (height is not { } tall || tall < TallPopup)
            return dialog.Tall(height);
        return new TallRoom(tall).Filled().Holding(dialog.Aligned(Align.Fill, Align.Fill));
    }

    /// <summary>
    /// Holds content that takes a share of the height that a taller canvas lends the tall popup around it, so that the content
    /// spreads into it there and lies in the usual window as it would without it: a grid whose rows move apart.
    /// </summary>
    public static Widget Lent(Widget content, float share = 1)
    {
        var lent = new LentRoom(share);
        return lent.Holding(content.Aligned(Align.Fill, Align.Fill)).EveryFrame(lent.Follow);
    }

    /// <summary>A popup around any content. Set <c>btnClose</c> yourself if it has one.</summary>
    /// <param name="modal">False leaves the screen behind it bright and clickable, as a passing notice does.</param>
    public static Node Popup(Popup popup, Widget content, bool modal = true)
    {
        popup.animIn = PopupAnimation.SCALE_IN;
        popup.animOut = PopupAnimation.SCALE_OUT;
        popup.animationTime = PopupAnimationTime;
        popup.shade = modal ? Shade().Hidden() : null;
        return new Widget { IgnoresPointer = !modal }.Holding(popup.shade, new Widget("Window").Filled().Holding(content)).With(popup);
    }

    /// <summary>
    /// A canvas taller than the usual window lends a tall dialog its extra height: first above it, so that the top bar of the
    /// screen behind stays in sight, and the rest to the dialog itself, which keeps the margin below it that it has there.
    /// </summary>
    private sealed class TallRoom(float height) : Widget
    {
        private float Usual => (Screen.Reference.Y - height) / 2;

        /// <summary>How much taller than in the usual window the dialog is in a room of this height.</summary>
        public float LentBy(float room) => room - Screen.Reference.Y - (Above(room) - Usual);

        protected override void ArrangeContent(Rect room)
        {
            var inside = new Edges(0, Above(room.Height), 0, Usual).Inside(room);
            foreach (var child in Flow)
                child.Place(inside);
        }

        private float Above(float room) => Usual + Maths.Clamp(room - Screen.Reference.Y, 0, MathF.Max(0, TopBarRoom - Usual));
    }

    // As tall as its content and a share of what the tall popup around it is lent; laid out anew when the canvas changes height.
    private sealed class LentRoom(float share) : Widget
    {
        private float lentFor;

        public void Follow()
        {
            if (Screen.CanvasSize.Y != lentFor)
                InvalidateLayout();
        }

        protected override Vector2 MeasureContent(float room)
        {
            lentFor = Screen.CanvasSize.Y;
            var lent = GetAbove<TallRoom>() is { } tall ? MathF.Max(0, tall.LentBy(lentFor)) : 0;
            return base.MeasureContent(room) + new Vector2(0, share * lent);
        }
    }
}
