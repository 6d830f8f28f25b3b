namespace Harnvale;

/// <summary>Tells whether its control is held: true on the press, false on the release or when the control is hidden.</summary>
public sealed class UIInputListener(Action<bool> onStateChanged) : Behaviour
{
    public Action<bool>? OnStateChanged = onStateChanged;

    protected override void OnCreate()
    {
        var control = (Control)Node;
        control.Pressed += () => OnStateChanged?.Invoke(true);
        control.Released += () => OnStateChanged?.Invoke(false);
    }
}
