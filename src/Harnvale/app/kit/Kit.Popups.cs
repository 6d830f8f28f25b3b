namespace Harnvale;

public static partial class Kit
{
    private const float PopupAnimationTime = 0.15f;

    // Room kept at either side of a popup that gives way in a narrow window, for its close button and ribbon tails.
    private const float PopupSideRoom = 24;

    /// <summary>The usual popup: a dialog with a ribbon and a close button that springs up over a darkened screen.</summary>
    /// <param name="width">Its width in a window of the usual shape; a narrower window makes it narrower.</param>
    /// <param name="height">Null takes the height from the body. At most 690, so that it fits every window.</param>
    public static Node Popup(Popup popup, string titleTerm, float width, float? height, params IEnumerable<Node?> body) =>
        Popup(popup, Fitted(Dialog(Term(titleTerm, 34), popup.btnClose = CloseButton(), body), width, height));

    /// <summary>Sizes a dialog that may give way across, keeping room at its sides for what overhangs it.</summary>
    public static T Fitted<T>(T dialog, float width, float? height) where T : Widget =>
        dialog.WideUpTo(width).Tall(height).Spaced(new Edges(PopupSideRoom, 0));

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
}
