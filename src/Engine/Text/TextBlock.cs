/*
 * Turns a string with optional tags into placed pictures, in steps that must run in order. Read
 * fills the letters, each with its picture, colour and a size and advance relative to the font;
 * Set cuts them into lines by index and totals Size; Draw and Inks walk those lines, moving a pen
 * from letter to letter. After another Read the old lines no longer match the letters, so Set has
 * to follow before anything is drawn. Y grows upwards, so each line lies at a lower Y than the one
 * before.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Harnvale.Engine;

/// <summary>
/// A text set in lines. Rich text knows &lt;b&gt;, &lt;size=24&gt;, &lt;color=#RRGGBB&gt; (also quoted) and &lt;icon=picture&gt;.
/// Setting it again allocates nothing.
/// </summary>
public sealed class TextBlock
{
    public static readonly Color Ink = Color.Parse("#231a26");

    /// <summary>
    /// Both are fractions of a line's tallest letter: at 20 units the line takes 24 and its
    /// baseline lies 19.1 below its top.
    /// </summary>
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.955f;

    /// <summary>
    /// The tags still open in the text being read, innermost on top. All blocks share them and Read
    /// empties them first, so a tag left open cannot colour the next text, and two reads must not
    /// overlap.
    /// </summary>
    private static readonly Stack<Color> Colors = new();
    private static readonly Stack<float> Sizes = new();

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    public Vector2 Size { get; private set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(letters.Select(letter => letter.Character));

    /// <summary>Reads the characters and their styles. Sizes count in multiples of the font's size.</summary>
    public void Read(ReadOnlySpan<char> text, Weight weight, float fontSize, bool rich)
    {
        letters.Clear();
        Colors.Clear();
        Sizes.Clear();
        var bold = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var length
                && ReadTag(text.Slice(i + 1, length - 1), fontSize, ref bold))
            {
                // Lands on the '>', which the loop then steps past: for "<b>x" length is 2 and
                // reading goes on at index 3. A tag that ReadTag refuses is read as ordinary
                // characters.
                i += length;
                continue;
            }
            var face = Typeface.Of(bold > 0 ? Weight.Black : weight);
            // A line end borrows the picture of a space, but its letter keeps '\n', by which Set
            // finds it.
            var glyph = face.Find(char.IsWhiteSpace(text[i]) ? ' ' : text[i]);
            // Plain text may come from other players; only our own texts have to be within the font.
            if (glyph == null && rich)
                Missing.Report("glyph", $"{text[i]} in \"{text}\"");
            glyph ??= face.Find('?')!;
            Append(text[i], glyph, glyph.Advance / Typeface.Em);
        }
    }

    /// <summary>Breaks what was read into lines, at line ends and wherever a line would be wider than allowed.</summary>
    public Vector2 Set(float fontSize, float wrapWidth = float.PositiveInfinity)
    {
        lines.Clear();
        Size = Vector2.Zero;
        // The second condition gives an empty text one line, and so a height.
        for (var start = 0; start < letters.Count || start == 0;)
        {
            var (end, lastSpace, width) = (start, -1, 0f);
            for (; end < letters.Count && letters[end].Character != '\n'; end++)
            {
                if (letters[end].Character == ' ')
                    lastSpace = end;
                width += letters[end].Advance * fontSize;
                // With letters 20 wide and 100 allowed, "aaa bbb" reaches 120 at its second b, so
                // the line ends at the space and the next starts at the first b. A word with no
                // space before it runs over until the next space. The 0.01 absorbs rounding in the
                // sum.
                if (width > wrapWidth + 0.01f && lastSpace > start)
                {
                    end = lastSpace;
                    break;
                }
            }
            AddLine(start, end, fontSize);
            start = end + 1;
        }
        return Size;
    }

    /// <summary>Draws the lines within a box.</summary>
    /// <param name="anchor">0 is left or top, 0.5 the middle, 1 right or bottom.</param>
    /// <param name="outline">The colour of the outline, ink when none is given.</param>
    public void Draw(
        DrawList list, in Matrix3x2 matrix, in Rect box, Vector2 anchor, Color color, Color tint, bool outlined, Color? outline = null)
    {
        var rim = outline ?? Ink;
        if (list.TextSeen != null && (color * tint).A > 0)
            Report(list, matrix, box, anchor);
        // The outlines of the whole text go first, so that none covers a neighbour's fill.
        for (var pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            var top = Top(box, anchor);
            foreach (var line in lines)
            {
                var pen = Pen(box, anchor, line, top);
                foreach (ref readonly var letter in CollectionsMarshal.AsSpan(letters)[line.Start..line.End])
                {
                    var placed = Placed(letter, line, pen) * matrix;
                    // Rim and tag colours take the text colour's alpha, so they fade with it. An
                    // icon has no outline; its box, 120 wide around 60, spans its advance of 1.2
                    // at an Em of 100.
                    if (letter.Picture is Glyph { IsBlank: false } glyph)
                        list.Add(pass == 0 ? glyph.Outline : glyph, placed,
                            (pass == 0 ? rim : letter.Color ?? color).WithAlpha(color.A) * tint);
                    else if (letter.Picture is not Glyph && pass == 1)
                        list.Add(letter.Picture, Rect.Around(new(60, 35), Image.Contain(letter.Picture, new(120))), placed, tint);
                    pen.X += letter.Advance * line.FontSize;
                }
                top -= line.Tallest * LineHeight;
            }
        }
    }

    /// <summary>The ink of each letter as <see cref="Draw"/> lays it in a box, in the box's units; the outline is left out.</summary>
    public IEnumerable<(char Character, Rect Ink)> Inks(Rect box, Vector2 anchor)
    {
        // These steps must match Draw's. They run only as the result is enumerated, so calling Set
        // midway makes the loop over the lines throw.
        var top = Top(box, anchor);
        foreach (var line in lines)
        {
            var pen = Pen(box, anchor, line, top);
            for (var i = line.Start; i < line.End; i++)
            {
                if (letters[i].Picture is Glyph { IsBlank: false } glyph)
                    yield return (letters[i].Character, glyph.Ink.Transformed(Placed(letters[i], line, pen)));
                pen.X += letters[i].Advance * line.FontSize;
            }
            top -= line.Tallest * LineHeight;
        }
    }

    /// <summary>
    /// In a box from 0 to 100, text 40 high with anchor 0.5 starts at 70 and ends at 30.
    /// </summary>
    private float Top(in Rect box, Vector2 anchor) => box.Max.Y - (box.Height - Size.Y) * anchor.Y;

    private static Vector2 Pen(in Rect box, Vector2 anchor, in TextLine line, float top) =>
        new(box.Min.X + (box.Width - line.Width) * anchor.X, top - line.Tallest * Baseline);

    private static Matrix3x2 Placed(in Letter letter, in TextLine line, Vector2 pen)
    {
        // A letter of size 1.5 at font size 20 is 30 high, so its picture is scaled by 0.3.
        var size = letter.Size * line.FontSize;
        return new Matrix3x2(size / Typeface.Em, 0, 0, size / Typeface.Em, pen.X, pen.Y);
    }

    private void Report(DrawList list, in Matrix3x2 matrix, in Rect box, Vector2 anchor)
    {
        // The length of the matrix's Y axis, which a rotation leaves unchanged.
        var scale = new Vector2(matrix.M21, matrix.M22).Length();
        var smallest = float.PositiveInfinity;
        var top = box.Max.Y - (box.Height - Size.Y) * anchor.Y;
        foreach (var line in lines)
        {
            var left = box.Min.X + (box.Width - line.Width) * anchor.X;
            var bottom = top - line.Tallest * LineHeight;
            var inSight = new Rect(left, bottom, left + line.Width, top).Transformed(matrix).Overlaps(list.Visible);
            for (var i = line.Start; i < line.End && inSight; i++)
            {
                if (letters[i].Picture is Glyph { IsBlank: false })
                    smallest = MathF.Min(smallest, letters[i].Size * line.FontSize * scale);
            }
            top = bottom;
        }
        if (smallest < float.PositiveInfinity)
            list.TextSeen!(PlainText, smallest);
    }

    private void AddLine(int start, int end, float fontSize)
    {
        // A line without letters counts as normal size; otherwise small text alone makes a lower
        // line.
        var (width, tallest) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance * fontSize;
            tallest = MathF.Max(tallest, letters[i].Size);
        }
        lines.Add(new TextLine(start, end, width, tallest * fontSize, fontSize));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + tallest * fontSize * LineHeight);
    }

    private void Append(char character, Picture picture, float advance)
    {
        // Only the innermost size counts: 50% inside 200% gives 0.5, not 1. A null colour leaves
        // the choice to Draw.
        var size = Sizes.TryPeek(out var chosen) ? chosen : 1;
        letters.Add(new Letter(character, picture, advance * size, size, Colors.TryPeek(out var color) ? color : null));
    }

    private bool ReadTag(ReadOnlySpan<char> tag, float fontSize, ref int bold)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b": bold++; break;
            case "/b": bold--; break;
            case "color" when Color.TryParse(value, out var color): Colors.Push(color); break;
            case "/color": Colors.TryPop(out _); break;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size):
                // At font size 20, both "30" and "150%" give 1.5.
                Sizes.Push(size / (value.EndsWith('%') ? 100 : fontSize));
                break;
            case "/size": Sizes.TryPop(out _); break;
            case "icon": Append('•', Art.Get(value.ToString()), 1.2f); break;
            default: return false;
        }
        return true;
    }

    private readonly record struct Letter(char Character, Picture Picture, float Advance, float Size, Color? Color);

    /// <summary>
    /// End is exclusive: the space or line end there belongs to no line. Tallest already includes
    /// the font size, unlike a letter's Size.
    /// </summary>
    private readonly record struct TextLine(int Start, int End, float Width, float Tallest, float FontSize);
}
