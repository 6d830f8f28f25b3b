namespace Harnvale.Engine;

/// <summary>A widget that answers the left mouse button. It has no look of its own.</summary>
public class Control : Widget
{
    public Control(string name = "") : base(name) => BlocksPointer = true;

    public event Action? Pressed;

    /// <summary>Follows every press, also when the control has been hidden or the pointer has left it.</summary>
    public event Action? Released;

    public event Action? Clicked;

    /// <summary>A press on it while it is not interactable, so that it can say why it does nothing.</summary>
    public event Action? Refused;

    /// <summary>The pointer's movement in canvas units while it is held. A control that listens is never scrolled away.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>One that is not still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Clicks it, provided that nothing covers it.</summary>
    public Key? Hotkey { get; set; }

    public bool IsHovered => Pointer.Hovered == this;
    public bool IsPressed => Pointer.Held == this;

    protected internal virtual bool TakesDrags => Dragged != null;

    /// <summary>Somebody listens to it.</summary>
    protected virtual bool Answers => Clicked != null || Pressed != null;

    public virtual void Click() => Clicked?.Invoke();

    /// <summary>Forgets what a click does; for a recycled row that is bound anew.</summary>
    public void ClearClicks() => Clicked = null;

    protected internal virtual void Press() => Pressed?.Invoke();

    protected internal virtual void Refuse() => Refused?.Invoke();

    protected internal virtual void Release() => Released?.Invoke();

    protected internal virtual void Drag(Vector2 delta) => Dragged?.Invoke(delta);
}
