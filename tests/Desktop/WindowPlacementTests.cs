/*
 * Checks where a new or returning window is placed on a screen. WindowPlacement.Fit gives a first
 * window its size and position, and WindowPlacement.Restore brings a remembered one back. The rows
 * hold exact client rectangles, and AssertInside then tests the same result with its frame added,
 * so that a title bar cannot end up off the screen. ScreenArea.Read is checked as the way a
 * remembered place comes back from text.
 */
using Harnvale.Desktop;

namespace Harnvale.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The first number is the height of the top edge: in the first row below, 23 above and 4
    /// beneath leave 693 of 720 for the content.
    /// </summary>
    private static readonly WindowFrame Wine = new(23, 4, 4, 4);
    private static readonly WindowFrame Windows = new(31, 8, 8, 8);
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 728);

    /// <summary>
    /// Each expected rectangle excludes the frame. On Laptop the height is 728 - 31 - 8 = 689, the
    /// width follows at 16:9 as 1225, and x is half of the spare 125 plus the left edge of 8, cut
    /// down to 70.
    /// </summary>
    public static TheoryData<string, ScreenArea, WindowFrame, ScreenArea> FirstWindows => new()
    {
        { "1280x720, no task bar", new(0, 0, 1280, 720), Wine, new(24, 23, 1232, 693) },
        { "1366x768 less a task bar", Laptop, Windows, new(70, 31, 1225, 689) },
        { "1024x600 less a task bar", new(0, 0, 1024, 560), WindowFrame.Usual, new(50, 32, 924, 520) },
        { "a large second screen", new(1920, 0, 1920, 1040), Windows, new(2240, 171, 1280, 720) },
    };

    /// <summary>
    /// On Laptop the furthest x for a width of 1000 is 1366 - 8 - 1000 = 358. A place that touches
    /// no screen is centred instead of pushed to the nearest edge.
    /// </summary>
    public static TheoryData<string, ScreenArea, ScreenArea> Returns => new()
    {
        { "where it was", new(100, 80, 1000, 600), new(100, 80, 1000, 600) },
        { "half off the right edge", new(900, 80, 1000, 600), new(358, 80, 1000, 600) },
        { "on a screen that is gone", new(2500, 100, 1000, 600), new(183, 75, 1000, 600) },
        { "larger than the screen", new(0, 0, 1600, 900), new(8, 31, 1350, 689) },
    };

    [Theory]
    [MemberData(nameof(FirstWindows))]
    public void TheFirstWindowFitsTheFreePartOfItsScreenFrameAndAll(string screen, ScreenArea free, WindowFrame frame, ScreenArea expected)
    {
        var window = WindowPlacement.Fit(WindowSize.Usual, free, frame);
        Assert.True(expected == window, $"{screen}: {window}");
        AssertInside(free, frame.Around(window));
        Assert.InRange(window.Width / (float)window.Height, 1.77f, 1.78f);
    }

    [Theory]
    [MemberData(nameof(Returns))]
    public void AWindowComesBackWhereItWasLeftAsFarAsTheScreenAllows(string place, ScreenArea last, ScreenArea expected)
    {
        var window = WindowPlacement.Restore(last, [Laptop], Windows);
        Assert.True(expected == window, $"{place}: {window}");
        AssertInside(Laptop, Windows.Around(window));
    }

    [Fact]
    public void AWindowAcrossTwoScreensGoesToTheOneThatShowedMoreOfIt()
    {
        // With its frame the window spans 1292 to 2588, so most of it lies right of 1366. It moves
        // just far enough for its left edge of 8 to fit: 1366 + 8 = 1374.
        ScreenArea wide = new(1366, 0, 1920, 1040);
        Assert.Equal(new ScreenArea(1374, 100, 1280, 720), WindowPlacement.Restore(new(1300, 100, 1280, 720), [Laptop, wide], Windows));
    }

    [Theory]
    [InlineData("-5,10,800,600", true)]
    [InlineData("1,2,3", false)]
    [InlineData("a,b,c,d", false)]
    [InlineData("0,0,0,10", false)]
    [InlineData("", false)]
    public void ASavedPlaceIsReadBackAndAnythingElseIsIgnored(string text, bool isPlace)
    {
        // A negative position is valid, as screens can lie left of the first one, but a width of
        // zero is not. Text that is no place gives null instead of an exception.
        var place = ScreenArea.Read(text);
        Assert.Equal(isPlace, place != null);
        if (place != null)
            Assert.Equal(text, place.ToString());
    }

    private static void AssertInside(ScreenArea free, ScreenArea outer) =>
        Assert.True(outer.X >= free.X && outer.Y >= free.Y && outer.Right <= free.Right && outer.Bottom <= free.Bottom, $"{outer} leaves {free}");
}
