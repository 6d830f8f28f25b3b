/*
 * Loads one SVG sheet and turns parts of it into pictures. The constructor reads the sheet's own
 * palettes, parses the file and indexes its elements, once for each sheet. Cut then looks up a
 * symbol and hands the Drawing a function that composes the picture's SVG text through Document
 * and recolours it, so a reference to a missing id throws only when that function runs. The parsed
 * tree is shared by all cuts and must stay unchanged.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Palettes = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Harnvale.Engine;

/// <summary>One SVG file, from which each symbol is cut as a document of its own.</summary>
internal sealed partial class ArtSheet
{
    private static readonly Palettes SharedPalettes = ReadPalettes("art/palettes.json");

    private readonly string file;
    private readonly XElement root;
    private readonly Palettes palettes;
    private readonly Dictionary<string, XElement> byId = [];
    private readonly OrderedDictionary<string, XElement> symbols = [];

    public ArtSheet(string name)
    {
        file = name + ".svg";
        palettes = ReadPalettes(name + ".palettes.json");
        try
        {
            root = XElement.Parse(Content.ReadText(file));
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.Message);
        }
        foreach (var element in root.Descendants())
        {
            if ((string?)element.Attribute("id") is not { } id)
                continue;
            // References are resolved by id alone, so an id used twice is refused.
            if (!byId.TryAdd(id, element))
                throw new ContentException(file, $"the id \"{id}\" is used twice");
            if (element.Name.LocalName == "symbol" && element.Attribute("viewBox") != null)
                symbols[id] = element;
        }
        // Without a symbol that has a viewBox, the whole file is the one picture, under the empty
        // id. Otherwise that id is absent and Cut gives none for it.
        if (symbols.Count == 0)
            symbols[""] = root;
    }

    public IEnumerable<string> Ids => symbols.Keys;

    public Drawing? Cut(string name, string id, string[] paletteNames)
    {
        // A sheet's own palette wins over a shared one of the same name. An unknown name leaves a
        // null here, and Cut then gives none.
        var swaps = Array.ConvertAll(paletteNames, palette =>
            palettes.GetValueOrDefault(palette) ?? SharedPalettes.GetValueOrDefault(palette));
        if (!symbols.TryGetValue(id, out var symbol) || swaps.Contains(null))
            return null;
        var viewBox = ((string?)symbol.Attribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (Array.ConvertAll(viewBox, number => float.Parse(number, CultureInfo.InvariantCulture)) is not [var x, var y, var w, var h])
            throw new ContentException(file, $"\"{id}\" needs a viewBox of four numbers");
        // SVG counts y downward and Rect upward, so the SVG origin stays the pivot: a viewBox of
        // "-10 -40 20 50" gives x from -10 to 10 and y from -10 to 40. Palettes apply in order,
        // each to the colours the one before it left.
        return new Drawing(name, new Rect(x, -y - h, x + w, -y), () => swaps.Aggregate(Document(symbol, w, h), Recolour!))
        {
            Slice = (float?)symbol.Attribute("data-slice") ?? 0,
        };
    }

    /// <summary>
    /// One pass replaces each match once, so a palette can exchange two colours.
    /// </summary>
    private static string Recolour(string svg, Dictionary<string, string> swap) =>
        HexColour().Replace(svg, match => swap.GetValueOrDefault(match.Value, match.Value));

    private static Palettes ReadPalettes(string file)
    {
        if (!Content.Exists(file))
            return [];
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var json = JsonDocument.Parse(Content.ReadText(file), options);
        // Colours match in any case, so a palette listing both "#FF0000" and "#ff0000" throws as a
        // duplicate key.
        return json.RootElement.EnumerateObject().ToDictionary(
            palette => palette.Name,
            palette => palette.Value.EnumerateObject().ToDictionary(
                pair => pair.Name, pair => pair.Value.GetString()!, StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The word boundary keeps the first six digits of an eight-digit colour from matching.
    /// </summary>
    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColour();

    [GeneratedRegex(@"(?:href=""|url\()#([^"")]+)")]
    private static partial Regex Reference();

    private string Document(XElement symbol, float width, float height)
    {
        var document = new XElement(root.Name, root.Attributes());
        document.SetAttributeValue("viewBox", symbol.Attribute("viewBox")!.Value);
        document.SetAttributeValue("width", width);
        document.SetAttributeValue("height", height);
        if (symbol == root)
        {
            document.Add(root.Elements().Select(AsGroup));
            return document.ToString(SaveOptions.DisableFormatting);
        }

        var definitions = new XElement(root.Name.Namespace + "defs");
        document.Add(root.Descendants(root.Name.Namespace + "style"), definitions, AsGroup(symbol));
        // Only what the picture refers to comes along, which keeps baking quick on a large sheet.
        var taken = new HashSet<XElement> { symbol };
        // Filled while the definitions are still empty; each target queues itself as it is added.
        var unread = new Queue<XElement>(document.Elements());
        while (unread.TryDequeue(out var element))
        {
            foreach (Match reference in Reference().Matches(element.ToString(SaveOptions.DisableFormatting)))
            {
                var target = byId.GetValueOrDefault(reference.Groups[1].Value)
                    ?? throw new ContentException(file, $"nothing has the id \"{reference.Groups[1].Value}\"");
                // A target inside something taken has come along with it, and one already taken is
                // not added again, which also ends circular references. The test needs elements of
                // the sheet's own tree, not the copies in the document.
                if (target.Ancestors().Any(taken.Contains) || !taken.Add(target))
                    continue;
                definitions.Add(AsGroup(target));
                unread.Enqueue(target);
            }
        }
        return document.ToString(SaveOptions.DisableFormatting);
    }

    // As a group, a symbol that another uses lands pivot on pivot instead of being fitted to a viewport.
    private XElement AsGroup(XElement element) => element.Name.LocalName != "symbol"
        ? element
        : new XElement(root.Name.Namespace + "g", element.Attributes().Where(attribute => attribute.Name != "viewBox"), element.Elements());
}
