namespace Harnvale;

public static partial class Kit
{
    private const float PopupAnimationTime = 0.15f;

    /// <summary>The usual popup: a dialog with a ribbon and a close button that springs up over a darkened screen.</summary>
    /// <param name="height">Null takes the height from the body. At most 690, so that it fits every window.</param>
    public static Node Popup(Popup popup, string titleTerm, float width, float? height, params IEnumerable<Node?> body) =>
        Popup(popup, Dialog(Term(titleTerm, 34), popup.btnClose = CloseButton(), body).Sized(width, height));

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
