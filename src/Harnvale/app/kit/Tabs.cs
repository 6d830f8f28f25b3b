namespace Harnvale;

/// <summary>A row of buttons of which one is chosen, and golden.</summary>
public sealed class Tabs : Row
{
    /// <summary>Tabs of equal width, each with a term.</summary>
    public Tabs(params string[] terms) : this([.. terms.Select(term => Kit.Button(term, Tone.Slate).Sized(null, 52).Grown())]) { }

    public Tabs(IReadOnlyList<RaisedButton> buttons) : base(8, buttons)
    {
        Buttons = buttons;
        foreach (var (index, button) in buttons.Index())
        {
            button.Clicked += () =>
            {
                Selected = index;
                Chosen?.Invoke(index);
            };
        }
        Selected = 0;
    }

    /// <summary>Raised by the player's click, not by setting <see cref="Selected"/>.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<RaisedButton> Buttons { get; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, button) in Buttons.Index())
                button.Tone = index == value ? Tone.Gold : Tone.Slate;
        }
    }
}
