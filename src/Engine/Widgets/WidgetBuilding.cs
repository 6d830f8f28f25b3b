namespace Harnvale.Engine;

/// <summary>Chainable layout settings. Each hands back the widget that it was given.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>Null leaves a side to the content.</summary>
        public T Sized(float? width, float? height)
        {
            (widget.Width, widget.Height) = (width, height);
            return widget;
        }

        public T Wide(float? width) => widget.Sized(width, widget.Height);

        public T Tall(float? height) => widget.Sized(widget.Width, height);

        /// <summary>As wide as the room allows, up to a width: a panel that keeps its width in a wide window and gives way in a narrow one.</summary>
        public T WideUpTo(float width)
        {
            (widget.Width, widget.MostWidth, widget.AlignX) = (null, width, Align.Fill);
            return widget;
        }

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Grown(float share = 1)
        {
            widget.Grow = share;
            return widget;
        }

        public T Aligned(Align x, Align y = Align.Auto)
        {
            (widget.AlignX, widget.AlignY) = (x, y);
            return widget;
        }

        /// <summary>Takes all the room that it is given.</summary>
        public T Filled() => widget.Aligned(Align.Fill, Align.Fill);

        /// <summary>Sits at a side or corner of the room that it is given.</summary>
        public T Pinned(Anchor anchor, Edges margin = default) =>
            widget.Aligned(Align.Start + (int)anchor % 3, Align.Start + (int)anchor / 3).Spaced(margin);

        /// <summary>Takes no room, and sits at a side or corner of its parent; a negative margin lets it overhang.</summary>
        public T Floating(Anchor anchor, Edges margin = default)
        {
            widget.Floats = true;
            return widget.Pinned(anchor, margin);
        }

        /// <summary>Takes no room, and covers its parent.</summary>
        public T Covering(Edges margin = default) => widget.Floating(Anchor.Centre, margin).Filled();

        public T Padded(Edges padding)
        {
            widget.Padding = padding;
            return widget;
        }

        public T Padded(float horizontal, float vertical) => widget.Padded(new Edges(horizontal, vertical));

        /// <summary>Keeps a margin around it.</summary>
        public T Spaced(Edges margin)
        {
            widget.Margin = margin;
            return widget;
        }

        public T Backed(Picture picture)
        {
            widget.Background = picture;
            return widget;
        }

        public T Coloured(Color color)
        {
            widget.Color = color;
            return widget;
        }

        public T Masked()
        {
            widget.Masks = true;
            return widget;
        }

        public T Blocking()
        {
            widget.BlocksPointer = true;
            return widget;
        }
    }

    /// <summary>Gives a row or column its way of using room that no child grows into.</summary>
    public static T Packed<T>(this T line, Align packing) where T : FlowLine
    {
        line.Packing = packing;
        return line;
    }

    /// <summary>Adds what a click does.</summary>
    public static T OnClick<T>(this T control, Action? action) where T : Control
    {
        control.Clicked += action;
        return control;
    }
}
