namespace Harnvale.Engine;

/// <summary>Outlined text in the world, centred on its node. Changing it allocates nothing, so it suits damage numbers.</summary>
public class TextSprite : Visual
{
    private readonly TextBlock block = new();
    private readonly float fontSize;

    /// <param name="fontSize">In pixels at 720p.</param>
    public TextSprite(string text = "", float fontSize = 24) : base("Text")
    {
        this.fontSize = fontSize;
        SetText(text);
    }

    public string Text { get => block.PlainText; set => SetText(value); }

    /// <summary>The width of the text in the node's own units.</summary>
    public float Width => block.Size.X / Picture.PixelsPerUnit * Enlarged;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, block.Size / Picture.PixelsPerUnit * Enlarged);

    // In the world a text is drawn as large as the canvas draws its texts.
    private float Enlarged => IsInWorld ? Camera.TextScale : 1;

    public void SetText(ReadOnlySpan<char> text)
    {
        block.Read(text, Weight.Black, fontSize, rich: true);
        block.Set(fontSize);
    }

    public void SetNumber(int number, string prefix = "")
    {
        Span<char> text = stackalloc char[prefix.Length + 11];
        prefix.CopyTo(text);
        number.TryFormat(text[prefix.Length..], out var digits);
        SetText(text[..(prefix.Length + digits)]);
    }

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint) =>
        block.Draw(list, ForPictures(Matrix3x2.CreateScale(Enlarged) * matrix), default, new Vector2(0.5f), tint, Color.White, outlined: true);
}
