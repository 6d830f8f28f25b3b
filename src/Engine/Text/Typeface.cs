using System.Buffers.Binary;

namespace Harnvale.Engine;

public enum Weight { Medium, Bold, Black }

/// <summary>The measures of a TrueType font, read here so that text is laid out the same with and without a window.</summary>
public sealed class Typeface
{
    /// <summary>Glyph pictures are measured as if the font's size were this.</summary>
    public const float Em = 100f;

    private static readonly Typeface?[] Loaded = new Typeface?[3];

    private readonly byte[] data;
    private readonly Dictionary<string, int> tables = [];
    private readonly Dictionary<char, Glyph?> glyphs = [];
    private readonly float unit;

    private Typeface(Weight weight)
    {
        File = Path.Combine(AppContext.BaseDirectory, "fonts", $"Roboto-{weight}.ttf");
        data = System.IO.File.ReadAllBytes(File);
        for (var i = 0; i < U16(4); i++)
            tables[System.Text.Encoding.ASCII.GetString(data, 12 + 16 * i, 4)] = I32(20 + 16 * i);
        unit = Em / U16(tables["head"] + 18);
    }

    public string File { get; }

    public static Typeface Of(Weight weight) => Loaded[(int)weight] ??= new Typeface(weight);

    /// <summary>Null when the font lacks the character.</summary>
    public Glyph? Find(char character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
            glyphs[character] = glyph = IndexOf(character) is > 0 and var index ? Read(character, index) : null;
        return glyph;
    }

    private Glyph Read(char character, int index)
    {
        var advance = U16(tables["hmtx"] + 4 * Math.Min(index, U16(tables["hhea"] + 34) - 1));
        var at = tables["glyf"] + Location(index);
        var isBlank = Location(index) == Location(index + 1);
        var ink = isBlank ? default : new Rect(I16(at + 2) * unit, I16(at + 4) * unit, I16(at + 6) * unit, I16(at + 8) * unit);
        return new Glyph(this, character, advance * unit, ink, 0);
    }

    private int Location(int index) => U16(tables["head"] + 50) == 0
        ? 2 * U16(tables["loca"] + 2 * index)
        : I32(tables["loca"] + 4 * index);

    // The character map of format 4: runs of codes, each shifted by a constant or looked up in an array.
    private int IndexOf(char character)
    {
        var maps = tables["cmap"];
        var map = Enumerable.Range(0, U16(maps + 2)).Select(i => maps + I32(maps + 8 + 8 * i)).First(start => U16(start) == 4);
        var stride = U16(map + 6);
        var end = map + 14;
        while (U16(end) < character)
            end += 2;
        var first = U16(end + stride + 2);
        var shift = U16(end + 2 * stride + 2);
        var array = end + 3 * stride + 2;
        if (character < first)
            return 0;
        var index = U16(array) == 0 ? character : U16(array + U16(array) + 2 * (character - first));
        return index == 0 ? 0 : (index + shift) & 0xffff;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
