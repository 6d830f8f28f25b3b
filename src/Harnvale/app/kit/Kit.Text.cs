namespace Harnvale;

public static partial class Kit
{
    /// <summary>Heavy cream letters with an ink outline, for text that the code fills in.</summary>
    public static Label Text(string text = "", float size = 22) => new(text, size) { Color = Palette.Cream, Outlined = true };

    /// <summary>A term in the same letters. It follows the language.</summary>
    public static Label Term(string term, float size = 22)
    {
        var label = Text("", size);
        label.Term = term;
        return label;
    }
}

/// <summary>Chainable styles of a label.</summary>
public static class KitText
{
    extension(Label label)
    {
        /// <summary>Dark and without an outline, for parchment.</summary>
        public Label Inked() => label.Plain(Palette.Ink, Weight.Bold);

        /// <summary>Pale and light, for a remark on slate.</summary>
        public Label Muted() => label.Plain(Palette.Muted, Weight.Medium);

        /// <summary>Light and without an outline, for running text.</summary>
        public Label Prose(Color? color = null) => label.Plain(color ?? Palette.Cream, Weight.Medium).Wrapped();

        public Label Wrapped()
        {
            label.Wraps = true;
            return label;
        }

        /// <summary>Wraps, with its lines broken evenly.</summary>
        public Label Balanced()
        {
            label.Balanced = true;
            return label.Wrapped();
        }

        public Label Justified(Anchor anchor)
        {
            label.Justify = anchor;
            return label;
        }

        public Label Left() => label.Justified(Anchor.Left);

        /// <summary>Shows tags as they are written: for whatever a player has typed.</summary>
        public Label Verbatim()
        {
            label.IsRich = false;
            return label;
        }

        private Label Plain(Color color, Weight weight)
        {
            (label.Color, label.Weight, label.Outlined) = (color, weight, false);
            return label;
        }
    }
}
