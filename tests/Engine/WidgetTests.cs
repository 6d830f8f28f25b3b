/*
 * Checks how widgets, labels, lists and input controls behave by putting a small canvas on the
 * stage and reading back rectangles, drawn text or events. Canvas units have their origin in the
 * middle with Y growing upwards, and the window of 1280 by 720 that a test starts with gives one
 * pixel per unit. CanvasRect can be read straight after a change, without a frame in between.
 * Input goes through Driver, which plays the frames that take it in.
 */
namespace Harnvale.Tests;

public class WidgetTests
{
    [GameFact]
    public void ARowSharesItsRoomAndClosesTheGapOfAHiddenChild()
    {
        Widget left = new Widget().Sized(100, 20), middle = new Widget().Grown(), right = new Widget().Sized(50, 20);
        // The room inside is 400 less twice 20, or 360. The fixed children and two gaps of 10 take
        // 170, so the growing one gets 190; with the left child hidden, its 100 and one gap come
        // back, which makes 300.
        Stage.Add(new Canvas(0, new Row(10, left, middle, right).Wide(400).Padded(20).Pinned(Anchor.TopLeft)));
        Assert.Equal(new Rect(-620, 320, -520, 340), left.CanvasRect);
        Assert.Equal(190, middle.CanvasRect.Width);
        left.Active = false;
        Assert.Equal(300, middle.CanvasRect.Width);
        // A 4:3 window grows the canvas taller: 1168 by 876 units.
        Screen.Resize(1024, 768);
        Assert.Equal(Screen.CanvasSize.Y / 2 - 20, right.CanvasRect.Max.Y, 0.01f);
    }

    [GameFact]
    public void AWidgetUpToAWidthKeepsItWhereThereIsRoomAndGivesWayWhereThereIsNot()
    {
        Widget fixedSide = new Widget().Sized(300, 20), givingSide = new Widget().WideUpTo(900).Tall(20);
        var panel = new Row(0, fixedSide, givingSide).WideUpTo(1224).Spaced(new Edges(24, 0));
        var book = new Widget().WideUpTo(1220).Tall(100).Holding(new Widget().Sized(1500, 20));
        Widget first = new Widget().WideUpTo(300), second = new Widget().WideUpTo(300), fixedOne = new Widget().Sized(200, 20);
        Stage.Add(new Canvas(0, panel));
        // The three ask for 800 of 600 units: the fixed one keeps its 200 and the other two share
        // the remaining 400.
        Stage.Add(new Canvas(0, book, new Row(0, first, second, fixedOne).Wide(600).Pinned(Anchor.Bottom)));
        Assert.Equal(1224, panel.CanvasRect.Width, 0.01f);
        Assert.Equal(900, givingSide.CanvasRect.Width, 0.01f);
        Assert.Equal(1220, book.CanvasRect.Width);
        // Short of room in a row, they share what there is.
        Assert.Equal([200, 200, 200], new[] { first, second, fixedOne }.Select(widget => widget.CanvasRect.Width));

        // A 4:3 window leaves 1168 units across.
        Screen.Resize(1024, 768);
        // The margins of 24 on both sides come off 1168 and leave 1120; the fixed side keeps 300,
        // so the giving side has 820.
        Assert.Equal(1120, panel.CanvasRect.Width, 0.01f);
        Assert.Equal(300, fixedSide.CanvasRect.Width, 0.01f);
        Assert.Equal(820, givingSide.CanvasRect.Width, 0.01f);
        Assert.Equal(Screen.LeastWidth, book.CanvasRect.Width, 0.01f);
        fixedOne.Wide(400);
        Assert.Equal([100, 100, 400], new[] { first, second, fixedOne }.Select(widget => widget.CanvasRect.Width));
    }

    [GameFact]
    public void AWorldTextIsDrawnAsLargeAsACanvasTextOfItsSize()
    {
        Stage.Add(new TextSprite("24", 16));
        Stage.Add(new Canvas(0, new Label("Gold", 16).Pinned(Anchor.TopLeft, 20)));
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1200, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            var seen = new Dictionary<string, float>();
            Renderer.Draw(new DrawList { TextSeen = (text, pixels) => seen[text] = pixels });
            Assert.Equal(seen["Gold"], seen["24"], 0.01f);
        }
    }

    [GameFact]
    public void TextWrapsThenShrinksThenOwnsUpToOverflowing()
    {
        // The last "<3" opens no tag, so it stays in the plain text while the real tags go.
        var label = new Label("<b>Hold</b> the <color=\"#FF0000\">line</color> at <size=30>dawn</size> <3", 24) { Wraps = true };
        Stage.Add(new Canvas(0, label));
        Assert.Equal("Hold the line at dawn <3", label.PlainText);
        var oneLine = label.CanvasRect.Size;
        Assert.True(label.Wide(oneLine.X * 0.8f).CanvasRect.Height > oneLine.Y * 1.5f);
        Assert.False(OverflowsAt(oneLine.X * 0.8f));
        Assert.True(OverflowsAt(oneLine.X * 0.3f));
        Assert.Equal("<b>Name</b>★", new Label("<b>Name</b>★") { IsRich = false }.PlainText);

        // The height leaves no room for a second line at full size, so the text has to shrink.
        // CanvasRect is read first so that the label is laid out before Overflows is asked.
        bool OverflowsAt(float width) => label.Sized(width, oneLine.Y).CanvasRect.Width > 0 && label.Overflows;
    }

    [GameFact]
    public void ABalancedTextBreaksItsLinesEvenlyOnAsFewLines()
    {
        Label Placed(bool isBalanced) => new Label("Hold the line at dawn", 24) { Wraps = true, Balanced = isBalanced }.Pinned(Anchor.Top);
        var (filled, balanced) = (Placed(false), Placed(true));
        Stage.Add(new Canvas(0, filled, balanced));
        var oneLine = filled.TextWidth;
        // Wide enough for all but the last word on the first line.
        foreach (var label in new[] { filled, balanced })
            label.Sized(oneLine * 0.9f, 100);
        Interface.LayOut();
        // Equal heights mean equally many lines: filling leaves one word for the last line, while
        // balancing brings the longest line below 0.65 of the whole text.
        Assert.Equal(filled.TextSize.Y, balanced.TextSize.Y);
        Assert.True(filled.TextSize.X > oneLine * 0.7f, $"{filled.TextSize.X} of {oneLine}");
        Assert.True(balanced.TextSize.X < oneLine * 0.65f, $"{balanced.TextSize.X} of {oneLine}");
    }

    [GameFact]
    public void DrawnTextTellsTheSizeOfItsSmallestLettersInWindowPixels()
    {
        Label Placed(Label label, Anchor anchor) => label.Sized(400, 60).Pinned(anchor, 20);
        var tagged = Placed(new Label("Big <size=10>small</size>", 24), Anchor.TopLeft);
        var scaled = Placed(new Label("Half", 20).Scaled(0.5f), Anchor.TopRight);
        var squeezed = new Label("A line too long for its narrow box", 24).Sized(120, 40).Pinned(Anchor.BottomLeft, 20);
        // The margin of -400 puts this label wholly left of the window, so its text must not be
        // reported.
        var outOfSight = new Label("Gone", 8).Sized(100, 40).Pinned(Anchor.Left, new Edges(-400, 0, 0, 0));
        var unseen = Placed(new Label("Faded", 8) { Alpha = 0 }, Anchor.Bottom);
        Stage.Add(new Canvas(0, tagged, scaled, squeezed, outOfSight, unseen));
        Dictionary<string, float> Sizes()
        {
            var seen = new Dictionary<string, float>();
            Renderer.Draw(new DrawList { TextSeen = (text, pixels) => seen[text] = pixels });
            return seen;
        }

        var sizes = Sizes();
        Assert.Equal(["A line too long for its narrow box", "Big small", "Half"], sizes.Keys.Order());
        // The smallest letters count, so the tag's 10 wins over the label's 24; the next label
        // comes to 20 times its scale of 0.5.
        Assert.Equal(10, sizes["Big small"], 0.01f);
        Assert.Equal(10, sizes["Half"], 0.01f);
        Assert.Equal(16, sizes["A line too long for its narrow box"], 0.01f);
        Screen.Resize(1920, 1080);
        Assert.Equal(15, Sizes()["Big small"], 0.01f);
    }

    [GameFact]
    public void ALettersInkIsWhereItIsDrawnWithItsAccent()
    {
        var label = new Label("Hợp Thẻ", 24) { Justify = Anchor.Right }.Sized(220, 50).Scaled(0.8f).Pinned(Anchor.TopRight, 30);
        Stage.Add(new Canvas(0, label));
        var list = new DrawList();
        Renderer.Draw(list);
        var drawn = list.Quads.ToArray().Where(quad => quad.Picture is Glyph { Stroke: 0 }).ToList();
        var inks = label.LetterInks().ToList();

        // The space has no ink and is missing here, so the indexes used further down are 1 for ợ,
        // 3 for T and 5 for ẻ.
        Assert.Equal("HợpThẻ", string.Concat(inks.Select(letter => letter.Character)));
        Assert.Equal(inks.Count, drawn.Count);
        foreach (var ((character, ink), quad) in inks.Zip(drawn))
        {
            // Quads count their rows from the top of the window.
            static Vector2 Pixel(Vector2 point) => new Vector2(point.X, -point.Y) * Screen.CanvasScale + Screen.Size / 2;
            // Turning Y round swaps the upper and lower corners, so least and most are sorted out
            // again before they are compared.
            var (corner, other) = (Pixel(ink.Min), Pixel(ink.Max));
            var (least, most) = (Vector2.Min(corner, other), Vector2.Max(corner, other));
            var box = (Min: Vector2.Min(quad.TopLeft, quad.BottomRight), Max: Vector2.Max(quad.TopLeft, quad.BottomRight));
            Assert.True(least.X >= box.Min.X && least.Y >= box.Min.Y && most.X <= box.Max.X && most.Y <= box.Max.Y,
                $"{character}: ink {least}..{most} outside the drawn {box.Min}..{box.Max}");
            Assert.True(Vector2.Distance(least, box.Min) < 2 && Vector2.Distance(most, box.Max) < 2, $"{character} is not where it is drawn");
        }
        // The hook of ẻ stands above the capitals, and the dot of ợ under the line.
        var (capital, hooked, dotted) = (inks[3].Ink, inks[5].Ink, inks[1].Ink);
        Assert.True(hooked.Max.Y > capital.Max.Y + 1, $"{hooked} against {capital}");
        Assert.True(dotted.Min.Y < capital.Min.Y - 1, $"{dotted} against {capital}");
    }

    [GameFact]
    public void ALongListKeepsFewCellsAndADragIsNoClick()
    {
        var clicked = new List<string>();
        var list = new RecyclingList<Button>(50, Cell, (cell, index) => cell.Name = $"row{index}").Sized(300, 300);
        Stage.Add(new Canvas(0, list));
        list.Reload(10_000);
        // The pointer goes 240 pixels up within the list, pressed on one of its buttons; the list
        // has to take this as scrolling and not as a click.
        Driver.Play("drag 640 480 640 240\nwait 2");
        Assert.True(list.Offset >= 230);
        Assert.Empty(clicked);
        list.ScrollTo(5000);
        Driver.Tap("row5000");
        Assert.Equal(["row5000"], clicked);
        // Six rows of 50 fill the height of 300, so the count of cells must stay near six,
        // whatever the 10,000 rows.
        Assert.InRange(list.Content.Children.Count, 5, 7);

        Button Cell()
        {
            var cell = new Button();
            // The name is read at the click and not when the cell is made, because the list
            // renames a cell as it gives it another row.
            return cell.OnClick(() => clicked.Add(cell.Name));
        }
    }

    [GameFact]
    public void AControlHiddenWhileHeldIsStillReleased()
    {
        var control = new Control().Sized(100, 100);
        var events = "";
        control.Released += () => events += "released";
        control.Clicked += () => events += "clicked";
        Stage.Add(new Canvas(0, control));
        Input.Send(new InputEvent.MouseMoved(Screen.Size / 2));
        Driver.Hold(Key.MouseLeft);
        // The press has to be taken in by a frame before the control is hidden, or there would be
        // nothing to release.
        Driver.Frames(1);
        control.Active = false;
        Driver.Frames(1);
        Assert.Equal("released", events);
    }

    [GameFact]
    public void ATextFieldTakesTheKeyboardUpToItsLimit()
    {
        var input = new TextInput(new Label(), new Label()) { MaxLength = 5 }.Sized(300, 50);
        Stage.Add(new Canvas(0, input));
        // The first typing comes before the field is tapped and is lost. Of "Hùng Vương" five
        // characters fit, the fifth being the space, which Backspace then removes.
        Driver.Play("type lost\ntap Input\ntype Hùng Vương\nkey Backspace");
        Assert.Equal("Hùng", input.Text);
    }
}
