namespace Harnvale.Engine;

/// <summary>A white character at the size <see cref="Typeface.Em"/>, with its pivot at the start of its baseline.</summary>
public sealed class Glyph(Typeface typeface, char character, float advance, Rect ink, float stroke)
    : Picture(character.ToString(), new Rect(ink.Min - new Vector2(stroke / 2 + Margin), ink.Max + new Vector2(stroke / 2 + Margin)))
{
    private const float Margin = 4f;
    private const float OutlineStroke = 22f;

    public Typeface Typeface { get; } = typeface;
    public char Character { get; } = character;
    public float Advance { get; } = advance;

    /// <summary>The width of a round-jointed stroke drawn along its edge as well as the fill; 0 for none.</summary>
    public float Stroke { get; } = stroke;

    /// <summary>The box of its inked shape, accents and descenders included, around its pivot.</summary>
    public Rect Ink { get; } = ink;

    public bool IsBlank => Ink == default;

    /// <summary>The thickened shape that is drawn behind it as an outline.</summary>
    public Glyph Outline => field ??= new Glyph(Typeface, Character, Advance, Ink, OutlineStroke);
}
