namespace Harnvale.Tests;

public class TitleTests
{
    [GameFact]
    public void ARibbonKeepsItsTailsOffTheButtonsBesideIt()
    {
        // A 4:3 window leaves 1168 units across, where the counters of a page reach the middle.
        Screen.Resize(1024, 768);
        var counters = new Widget().Sized(520, 56);
        var close = Kit.CloseButton();
        var dialog = Kit.Dialog(Kit.Text("A title far too long for its dialog", 34), close).Wide(480);
        Stage.Add(Kit.Page("mode_TOURNAMENT", () => { }, new Widget(), counters));
        Stage.Add(new Canvas(1, dialog));
        var (page, titled) = (RibbonIn(counters.Parent!.Parent!), RibbonIn(dialog));

        Assert.True(Tails(page).Max.X <= counters.CanvasRect.Min.X, $"{Tails(page)} against {counters.CanvasRect}");
        Assert.True(Tails(page).Min.X >= -Screen.CanvasSize.X / 2, $"{Tails(page)} is cut off");
        Assert.True(Tails(titled).Max.X <= close.CanvasRect.Min.X, $"{Tails(titled)} against {close.CanvasRect}");
        Assert.Equal(dialog.CanvasRect.Centre.X, titled.CanvasRect.Centre.X, 0.01f);
        // Where there is room, the page's title stands in the middle.
        counters.Wide(200);
        Assert.Equal(0, page.CanvasRect.Centre.X, 0.01f);
    }

    private static Widget RibbonIn(Node holder) => holder.GetAllBelow<Widget>().First(widget => widget.Name == "Ribbon");

    // The band and the two tails, as they are drawn.
    private static Rect Tails(Widget ribbon) => ribbon.Children.OfType<Image>()
        .Select(tail => tail.PictureBox.Transformed(tail.WorldMatrix)).Aggregate(ribbon.CanvasRect, (all, tail) => all.Union(tail));
}
