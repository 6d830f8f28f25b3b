namespace Harnvale.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle(string name = "") : Button(name)
{
    /// <summary>Raised by the player's click, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Switched;

    public bool IsOn { get; set; }

    protected override bool Answers => true;

    public override void Click()
    {
        IsOn = !IsOn;
        Switched?.Invoke(IsOn);
        base.Click();
    }
}
