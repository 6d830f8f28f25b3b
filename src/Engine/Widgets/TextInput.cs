namespace Harnvale.Engine;

/// <summary>A line of text that the player types. A click gives it the keyboard.</summary>
public class TextInput : Control
{
    private readonly Widget caret = new Widget().Backed(Picture.White).Sized(2, 26);
    private readonly Row line;

    public TextInput(Label label, Label placeholder) : base("Input")
    {
        Label = label;
        Label.IsRich = false;
        Placeholder = placeholder;
        line = new Row(1, label, caret.Coloured(label.Color)).Packed(Align.End).Pinned(Anchor.Left);
        this.Holding(new Widget().Filled().Masked().Holding(placeholder.Pinned(Anchor.Left, new Edges(6, 0)), line)).EveryFrame(Refresh);
    }

    /// <summary>Raised by typing, not by setting <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    public Label Label { get; }
    public Label Placeholder { get; }
    public string Text { get => Label.Text; set => Label.Text = value; }
    public int MaxLength { get; set; } = 200;

    internal void Type(string typed)
    {
        var longer = Text + string.Concat(typed.Where(character => !char.IsControl(character) && !char.IsSurrogate(character)));
        Accept(longer[..Math.Min(longer.Length, MaxLength)]);
    }

    internal void Edit(Key key)
    {
        if (key == Key.Backspace && Text != "")
            Accept(Input.IsHeld(Key.Control) ? "" : Text[..^1]);
        else if (key == Key.Enter)
            Submitted?.Invoke();
    }

    private void Accept(string text)
    {
        if (text == Text)
            return;
        Text = text;
        Changed?.Invoke(text);
    }

    private void Refresh()
    {
        // At its full width a long text slides out to the left, so that its end stays in sight.
        Label.Width = Label.TextWidth;
        Placeholder.Active = Text == "";
        caret.Alpha = Pointer.Focus == this && Clock.RealTime % 1 < 0.6f ? 1 : 0;
    }
}
