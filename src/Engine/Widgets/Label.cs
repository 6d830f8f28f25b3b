namespace Harnvale.Engine;

/// <summary>Text in a box. When the box is too small the text shrinks, down to <see cref="SmallestSize"/>.</summary>
public class Label : Widget
{
    private readonly TextBlock block = new();
    private string text;
    private string? term;
    private object?[] values = [];
    private bool isRead;
    private bool isFitted;
    private bool overflows;

    public Label(string text = "", float fontSize = 22)
    {
        this.text = text;
        FontSize = fontSize;
    }

    public string Text
    {
        get => text;
        set
        {
            (term, values) = (null, []);
            Restyle(ref text, value);
        }
    }

    /// <summary>Shows a term filled in with values, and fills it in again when the language changes.</summary>
    public void Format(string term, params object?[] values)
    {
        (this.term, this.values) = (term, values);
        Translate();
    }

    /// <summary>Shows a term, and follows the language.</summary>
    public string? Term
    {
        get => term;
        set
        {
            (term, values) = (value, []);
            Translate();
        }
    }

    public float FontSize { get; set => Restyle(ref field, value); }
    public Weight Weight { get; set => Restyle(ref field, value); } = Weight.Black;

    /// <summary>Switch it off for what other players have written.</summary>
    public bool IsRich { get; set => Restyle(ref field, value); } = true;

    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>A text that wraps breaks its lines evenly, as narrow as it can be on as few lines, rather than filling each.</summary>
    public bool Balanced { get; set => Restyle(ref field, value); }

    public float SmallestSize { get; set; } = 16;
    public bool Outlined { get; set; }

    /// <summary>The colour of the outline; ink when it is not set.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Where the text sits in the box.</summary>
    public Anchor Justify { get; set; } = Anchor.Centre;

    public string PlainText => Block.PlainText;

    /// <summary>The width of the text at its full size, on unbroken lines.</summary>
    public float TextWidth => MeasureContent(float.PositiveInfinity).X;

    /// <summary>What the text takes at the size at which it fits, which may stick out of its box by a line's leading.</summary>
    public Vector2 TextSize
    {
        get
        {
            Fit();
            return block.Size;
        }
    }

    /// <summary>Even at its smallest size the text does not fit.</summary>
    public bool Overflows
    {
        get
        {
            Fit();
            return overflows;
        }
    }

    private TextBlock Block
    {
        get
        {
            if (!isRead)
                block.Read(text, Weight, FontSize, IsRich);
            isRead = true;
            return block;
        }
    }

    internal void Translate()
    {
        if (term != null)
            Restyle(ref text, values.Length == 0 ? Terms.Get(term) : Terms.Format(term, values));
    }

    /// <summary>The ink of each letter as it is drawn, in canvas units: accents and descenders included, the outline left out.</summary>
    public IEnumerable<(char Character, Rect Ink)> LetterInks()
    {
        Interface.LayOut();
        Fit();
        var world = WorldMatrix;
        return block.Inks(Padding.Inside(Box), Anchored).Select(letter => (letter.Character, letter.Ink.Transformed(world)));
    }

    protected override Vector2 MeasureContent(float room)
    {
        isFitted = false;
        return Block.Set(FontSize, Breadth(FontSize, room));
    }

    protected override void ArrangeContent(Rect room) => isFitted = false;

    protected internal override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        if (Background != null)
            list.Add(Background, Box, matrix, tint);
        Fit();
        block.Draw(list, matrix, Padding.Inside(Box), Anchored, Color, tint, Outlined, OutlineColor);
    }

    private Vector2 Anchored => new Vector2((int)Justify % 3, (int)Justify / 3) / 2;

    // The width at which the lines break: none, the room, or for a balanced text the least width that takes no more lines.
    private float Breadth(float size, float room)
    {
        const int Halvings = 10;
        if (!Wraps || !Balanced || !float.IsFinite(room))
            return Wraps ? room : float.PositiveInfinity;
        var height = Block.Set(size, room).Y;
        var (narrow, wide) = (0f, room);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (narrow + wide) / 2;
            if (Block.Set(size, middle).Y > height)
                narrow = middle;
            else
                wide = middle;
        }
        return wide;
    }

    private void Restyle<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            isRead = isFitted = false;
    }

    private void Fit()
    {
        if (isFitted)
            return;
        isFitted = true;
        var room = Padding.Inside(Box).Size;
        for (var size = FontSize; ; size = MathF.Max(size - 1, SmallestSize))
        {
            // A line's own leading may stick out of the box without any ink doing so.
            var taken = Block.Set(size, Breadth(size, room.X));
            overflows = text != "" && (taken.X > room.X + 0.5f || taken.Y > room.Y + size * 0.25f);
            if (!overflows || size <= SmallestSize)
                return;
        }
    }
}
