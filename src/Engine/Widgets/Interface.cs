namespace Harnvale.Engine;

/// <summary>All live canvases: lays them out, draws them and finds what lies under a point.</summary>
public static class Interface
{
    private static readonly List<Canvas> Canvases = [];
    private static bool isLayingOut;

    static Interface() => Terms.Changed += () => Stage.Root.GetAllBelow<Label>().ForEach(label => label.Translate());

    /// <summary>Brings every size and place up to date. It costs next to nothing when nothing has changed.</summary>
    public static void LayOut()
    {
        if (isLayingOut)
            return;
        isLayingOut = true;
        try
        {
            for (var i = 0; i < Canvases.Count; i++)
                Canvases[i].Place(Rect.Around(Vector2.Zero, Screen.CanvasSize));
        }
        finally
        {
            isLayingOut = false;
        }
    }

    /// <summary>Every widget that is live and not faded out, back to front; also those scrolled out of sight.</summary>
    public static List<Widget> Controls()
    {
        LayOut();
        var shown = new List<Widget>();
        foreach (var canvas in Canvases)
            Gather(canvas, shown);
        return shown;
    }

    /// <summary>The live canvases in front of none of the given order, back to front.</summary>
    public static IEnumerable<Canvas> Beneath(int order) => Canvases.Where(canvas => canvas.Order < order);

    /// <summary>The foremost widget that stops the pointer at a screen pixel.</summary>
    public static Widget? HitTest(Vector2 pixel)
    {
        LayOut();
        Widget? hit = null;
        for (var i = Canvases.Count - 1; i >= 0 && hit == null; i--)
            hit = HitTest(Canvases[i], Screen.ToCanvas(pixel));
        return hit;
    }

    internal static void Update(Canvas canvas)
    {
        Canvases.Remove(canvas);
        if (canvas.IsLive && canvas.Parent?.GetAbove<Widget>() == null)
            Canvases.Insert(Canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
    }

    internal static void Draw(DrawList list)
    {
        LayOut();
        var projection = Screen.Projection(Screen.CanvasScale);
        foreach (var canvas in Canvases)
            Draw(canvas, list, projection, Color.White);
    }

    private static void Draw(Node node, DrawList list, in Matrix3x2 projection, Color tint)
    {
        var widget = node as Widget;
        tint *= widget?.Tint ?? Color.White;
        if (!node.Active || tint.A <= 0)
            return;
        var matrix = node.WorldMatrix * projection;
        widget?.Draw(list, matrix, tint);
        if (node is Visual { Visible: true } visual)
            Renderer.Draw(visual, list, matrix, visual.Color * tint);

        int? outerMask = null;
        if (widget is { Masks: true })
        {
            var box = widget.Box.Transformed(matrix);
            if (!box.Overlaps(list.Visible))
                return;
            outerMask = list.PushMask(box);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], list, projection, tint);
        if (outerMask is { } outer)
            list.PopMask(outer);
        widget?.DrawOver(list, matrix, tint);
    }

    private static Widget? HitTest(Widget widget, Vector2 point)
    {
        if (!widget.Active || widget.IgnoresPointer)
            return null;
        var isInside = (widget.Masks || widget.BlocksPointer) && widget.Box.Contains(widget.ToLocal(point));
        if (widget.Masks && !isInside)
            return null;
        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (widget.Children[i] is Widget child && HitTest(child, point) is { } hit)
                return hit;
        }
        return widget.BlocksPointer && isInside ? widget : null;
    }

    private static void Gather(Widget widget, List<Widget> shown)
    {
        if (!widget.Active || widget.Alpha <= 0)
            return;
        shown.Add(widget);
        foreach (var child in widget.Children.OfType<Widget>())
            Gather(child, shown);
    }
}
