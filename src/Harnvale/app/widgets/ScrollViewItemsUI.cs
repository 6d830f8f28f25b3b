/*
 * Drives two arrows and a short scrolling animation for a vertical list. OnCreate finds the scroll
 * view and the arrows' controls, OnEnable subscribes to them and OnDisable undoes that. A click
 * goes through ScrollBy to StartScrollAnimation, whose steps call MoveTo. Both MoveTo and the
 * player's own scrolling end in RefreshState, which decides the arrows from Height.
 */
namespace Harnvale;

/// <summary>Arrows above and below a list. Each shows while there is more in its direction, and a click scrolls one step.</summary>
public sealed class ScrollViewItemsUI : Behaviour
{
    public ScrollView? scrollRect;
    public Node? top;
    public Node? bottom;
    public float edgeThreshold = 0.01f;

    /// <summary>A fraction of the whole range, and the real seconds that it takes.</summary>
    public float scrollStep = 0.2f;
    public float scrollDuration = 0.15f;

    private Control? topButton;
    private Control? bottomButton;
    private Tween? scrolling;

    /// <summary>1 at the top of the list, 0 at its end.</summary>
    private float Height
    {
        get => 1 - scrollRect!.Progress;
        set => scrollRect!.Progress = 1 - value;
    }

    public void ScrollUp() => ScrollBy(scrollStep);

    public void ScrollDown() => ScrollBy(-scrollStep);

    public void ScrollBy(float delta)
    {
        // The step counts from where the list is now, not from the target of a running animation.
        // A step of 0.2 up from 0.9 stops at 1.
        if (CanScroll())
            StartScrollAnimation(Maths.Clamp01(Height + delta));
    }

    public bool CanScroll() => scrollRect is { IsHorizontal: false } && scrollRect.Range > edgeThreshold;

    public void RefreshState(bool forceLayout = true)
    {
        if (forceLayout)
            Interface.LayOut();
        // CanScroll comes first because Height needs a scroll view. With a threshold of 0.01, a
        // Height of 0.995 already hides the top arrow.
        SetIndicatorState(CanScroll() && Height < 1 - edgeThreshold, CanScroll() && Height > edgeThreshold);
    }

    public void SetIndicatorState(bool showTop, bool showBottom)
    {
        top?.Active = showTop;
        bottom?.Active = showBottom;
    }

    public void StartScrollAnimation(float target)
    {
        // The old animation must end first, or two would write Height in turn.
        scrolling?.Kill();
        // A duration of 0 or less jumps straight to the target.
        if (scrollDuration <= 0)
            MoveTo(target);
        else
            scrolling = Tween.Value(Height, target, scrollDuration, MoveTo).Eased(Ease.Linear).Unscaled().OwnedBy(this);
    }

    protected override void OnCreate()
    {
        scrollRect ??= Node.Get<ScrollView>();
        topButton = top?.GetBelow<Control>();
        bottomButton = bottom?.GetBelow<Control>();
    }

    protected override void OnEnable()
    {
        scrollRect?.Scrolled += OnScrollChanged;
        topButton?.Clicked += ScrollUp;
        bottomButton?.Clicked += ScrollDown;
        RefreshState();
    }

    protected override void OnStart() => RefreshState();

    protected override void OnDisable()
    {
        // Each handler added in OnEnable is removed here; otherwise a second showing would make
        // one click scroll twice.
        scrollRect?.Scrolled -= OnScrollChanged;
        topButton?.Clicked -= ScrollUp;
        bottomButton?.Clicked -= ScrollDown;
        scrolling?.Kill();
    }

    private void OnScrollChanged() => RefreshState(forceLayout: false);

    private void MoveTo(float height)
    {
        Height = height;
        // Refreshes the arrows itself, so they do not depend on Progress raising Scrolled when set
        // from code.
        OnScrollChanged();
    }
}
