namespace Harnvale;

/// <summary>
/// What all popups share, whatever their class: showing, hiding and closing. It all runs on real time, since some
/// popups open over a paused battle.
/// </summary>
public abstract partial class Popup : Behaviour
{
    /// <summary>A popup's template is registered as this, followed by its class name.</summary>
    public const string Folder = "Data/popup/";

    /// <summary>Shows at once during <see cref="Init"/>.</summary>
    public bool showOnLoad;

    public bool destroyOnClose = true;

    /// <summary>The window's first child is a backdrop that fades while its second child slides.</summary>
    public bool haveBlackBackground;

    public Button? btnClose;

    /// <summary>Darkens the screen behind the window and takes its input while the popup is up.</summary>
    public Widget? shade;

    /// <summary>The child named "Window", which holds everything visible.</summary>
    protected Widget window = null!;

    protected Widget? popup;
    protected Widget? popupBackground;

    private bool _isShowing;
    private Routine? closing;

    /// <summary>Raised when the opening starts.</summary>
    public event Action? OnShowed;

    public bool IsShowing => _isShowing;

    /// <summary>It is on its way out: its controls no longer answer, and closing it again does nothing.</summary>
    public bool IsClosing => closing is { IsRunning: true };

    public virtual void Init()
    {
        btnClose?.Clicked += Close;
        if (showOnLoad)
            Show();
        else
            window.Active = false;
    }

    public virtual void Show()
    {
        closing?.Stop();
        window.IgnoresPointer = false;
        AnimateIn();
        OnShowed?.Invoke();
        _isShowing = true;
    }

    /// <summary>The opening has ended.</summary>
    public virtual void Showed() { }

    public virtual void Hide()
    {
        window.IgnoresPointer = true;
        AnimateOut();
        _isShowing = false;
    }

    public virtual void Close()
    {
        if (IsClosing || IsDestroyed)
            return;
        SoundManager2.instance?.Play(SoundKey.CLICK);
        closing = Run(CloseSequence());
    }

    /// <summary>The closing has ended.</summary>
    public virtual void Closed() { }

    /// <summary>A popup's own way of leaving. The base never calls it.</summary>
    public virtual void ClosePopUp() { }

    /// <summary>Looks at the popup as it stands once its opening has ended, whatever its scale is in the meantime.</summary>
    public T AtFullSize<T>(Func<T> look)
    {
        var scale = window.LocalScale;
        window.LocalScale = Vector2.One;
        try
        {
            return look();
        }
        finally
        {
            window.LocalScale = scale;
        }
    }

    public void SetFullCanvas() => (Node as Widget)?.Filled();

    protected override void OnCreate()
    {
        window = (Widget)Node.Find("Window")!;
        SetFullCanvas();
        if (!haveBlackBackground)
            return;
        popupBackground = (Widget)window.Children[0];
        popup = (Widget)window.Children[1];
    }

    private IEnumerable<Wait> CloseSequence()
    {
        Hide();
        yield return Wait.RealSeconds(2 * animationTime);
        Closed();
        if (destroyOnClose)
            Node.Destroy();
    }
}
