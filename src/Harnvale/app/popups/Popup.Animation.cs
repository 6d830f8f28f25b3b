/*
 * Plays the opening and closing animations of a popup. Show calls AnimateIn and Hide calls
 * AnimateOut; both begin with Restage, which stops the running sequence and restores the resting
 * pose. The window, or with a backdrop only its second child, then fades, scales or slides while
 * the shade fades along. CloseSequence does not wait for the sequence itself but for twice
 * animationTime, so a closing animation has to end within that.
 */
namespace Harnvale;

public abstract partial class Popup
{
    private const float BackdropAlpha = 0.7f;
    private const float TallScreen = 16f / 9f;

    public PopupAnimation animIn;
    public PopupAnimation animOut;

    /// <summary>Seconds that one phase of an animation lasts.</summary>
    public float animationTime;

    /// <summary>Slides as far as a 9:16 screen would need instead of across the canvas.</summary>
    public bool haveFHDBackground;

    /// <summary>Multiplies the distance of a slide.</summary>
    public float movingSize = 1;

    /// <summary>The overshoot of the scale animations.</summary>
    public float bonusScale = 0.05f;

    /// <summary>
    /// The latest opening or closing. Restage replaces it, so the two never pull at the window
    /// together.
    /// </summary>
    private Sequence? animation;

    /// <summary>
    /// With a backdrop the window itself stays put, or the backdrop would slide too. OnCreate must
    /// have run, since it finds both children.
    /// </summary>
    private Widget Sliding => haveBlackBackground ? popup! : window;

    public void SetAnimationTime(float time) => animationTime = time;

    /// <summary>Lets a node breathe between two scales; a negative <paramref name="repeatTime"/> does it once.</summary>
    public void PingPong(Node target, float min, float max, float timer, float delay, float repeatTime)
    {
        // Set at once, so that the target already has its smallest scale during the delay. One
        // round lasts twice timer plus repeatTime: 0.5 and 1 give 2 seconds.
        target.SetScale(min);
        new Sequence()
            .Then(Tween.Value(min, max, timer, target.SetScale).Eased(Ease.Linear))
            .Then(Tween.Value(max, min, timer, target.SetScale).Eased(Ease.Linear))
            .ThenWait(MathF.Max(repeatTime, 0))
            .Delayed(MathF.Max(delay, 0)).Looped(repeatTime >= 0 ? Tween.Forever : 1).Unscaled().OwnedBy(this);
    }

    private void AnimateIn()
    {
        var steps = Restage();
        // AnimateOut switches both off at its end, so both have to come back on.
        window.Active = Sliding.Active = true;
        if (shade != null)
        {
            (shade.Active, shade.Alpha) = (true, 0);
            // Inserted at time 0, so it runs beside the window's animation instead of holding it
            // up.
            steps.Insert(0, shade.FadeTo(1, animationTime));
        }
        switch (animIn)
        {
            case PopupAnimation.NONE:
                // Runs within Show itself, so before OnShowed is raised and before IsShowing turns
                // true.
                Showed();
                break;
            case PopupAnimation.FADE_IN:
                window.Alpha = 0;
                steps.With(window.FadeTo(1, animationTime).Eased(Ease.Linear)).Then(Showed);
                break;
            case PopupAnimation.SCALE_IN:
                window.Scale = 0;
                // With a bonusScale of 0.05 the window grows to 1.05 and settles at 1. The whole
                // takes 4/3 of animationTime.
                steps.With(window.ScaleTo(1 + bonusScale, animationTime)).Then(window.ScaleTo(1, animationTime / 3)).Then(Showed);
                break;
            // The slides. A value that is no slide gets a zero offset and so does not move.
            default:
                Sliding.LocalPosition = SlideOffset(animIn);
                steps.With(Sliding.MoveLocalTo(Vector3.Zero, animationTime).Eased(Ease.Linear)).Then(Showed);
                if (haveBlackBackground)
                    steps.Insert(0, FadeBackdrop(0, BackdropAlpha).OnComplete(Showed));
                break;
        }
    }

    private void AnimateOut()
    {
        var steps = Restage();
        switch (animOut)
        {
            case PopupAnimation.NONE:
                window.Active = false;
                break;
            case PopupAnimation.FADE_OUT:
                steps.Then(window.FadeTo(0, animationTime).Eased(Ease.Linear));
                break;
            case PopupAnimation.SCALE_OUT:
                // The longest way out, at 4/3 of animationTime: 0.4 seconds for 0.3, within the
                // 0.6 that CloseSequence waits before it may destroy the node.
                steps.Then(window.ScaleTo(1 + bonusScale, animationTime / 3)).Then(window.ScaleTo(0, animationTime));
                break;
            default:
                steps.Then(Sliding.MoveLocalTo(SlideOffset(animOut), animationTime).Eased(Ease.Linear));
                if (haveBlackBackground)
                    steps.With(FadeBackdrop(BackdropAlpha, 0));
                break;
        }
        if (shade != null)
            steps.With(shade.FadeTo(0, animationTime));
        // Comes last, so that nothing vanishes before its fade or slide is over.
        steps.Then(() =>
        {
            window.Active = Sliding.Active = false;
            shade?.Active = false;
        });
    }

    // Each animation starts from the resting pose, whatever the one before it left behind.
    private Sequence Restage()
    {
        animation?.Kill();
        (window.Scale, window.Alpha) = (1, 1);
        window.LocalPosition = Sliding.LocalPosition = Vector3.Zero;
        animation = new Sequence();
        animation.Unscaled().OwnedBy(this);
        return animation;
    }

    private Tween FadeBackdrop(float from, float to)
    {
        // Applied at once, so the backdrop has its starting shade before the tween's first step.
        // Only popups with haveBlackBackground have this widget.
        popupBackground!.Color = Color.Black.WithAlpha(from);
        return Tween.Value(from, to, animationTime, alpha => popupBackground.Color = Color.Black.WithAlpha(alpha)).Eased(Ease.Linear);
    }

    private Vector3 SlideOffset(PopupAnimation slide)
    {
        var isTall = Screen.Size.Y / Screen.Size.X >= TallScreen;
        // On a screen wider than 9:16, a width of 900 gives a distance of 900 * 16/9 = 1600. On a
        // taller one the height sets the sideways distance: 1600 gives 900.
        var vertical = haveFHDBackground && !isTall ? Screen.Width * TallScreen : Screen.CanvasSize.Y;
        var horizontal = haveFHDBackground && isTall ? Screen.Height / TallScreen : Screen.CanvasSize.X;
        // The same offset is where an opening starts and where a closing ends, so TOP_DOWN and
        // TOP_UP share the place above the screen.
        return movingSize * slide switch
        {
            PopupAnimation.TOP_DOWN or PopupAnimation.TOP_UP => new Vector3(0, vertical, 0),
            PopupAnimation.BOTTOM_UP or PopupAnimation.BOTTOM_DOWN => new Vector3(0, -vertical, 0),
            PopupAnimation.LEFT_IN or PopupAnimation.LEFT_OUT => new Vector3(-horizontal, 0, 0),
            PopupAnimation.RIGHT_IN or PopupAnimation.RIGHT_OUT => new Vector3(horizontal, 0, 0),
            _ => Vector3.Zero,
        };
    }
}
