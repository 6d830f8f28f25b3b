namespace Harnvale.Tests;

public sealed class DrawListTests
{
    // A bar's track and its fill, whose borders meet in their middles, stretched taller than they are drawn, as the ad card's
    // countdown is; a badge stretched wider and taller; and a picture with room between its borders.
    [GameTheory]
    [InlineData("ui/kit/track", 200, 30)]
    [InlineData("ui/kit/fill", 200, 24)]
    [InlineData("ui/kit/badge", 120, 44)]
    [InlineData("ui/kit/thumb", 30, 60)]
    [InlineData("ui/kit/panel", 300, 500)]
    public void AStretchedPictureWithSlicesCoversItsWholeBox(string name, float width, float height)
    {
        var picture = Art.Get(name);
        var list = new DrawList();
        list.Clear();
        var box = new Rect(100, 100, 100 + width, 100 + height);
        list.Add(picture, box, Matrix3x2.Identity, Color.White);
        var area = 0f;
        foreach (var quad in list.Quads)
        {
            // The painter draws nothing of a piece that holds no picture, and the window shows through there.
            Assert.True(quad.Source is { Width: > 0, Height: > 0 }, $"{name} has a piece at {quad.TopLeft} with nothing of the picture in it");
            area += MathF.Abs(quad.TopRight.X - quad.TopLeft.X) * MathF.Abs(quad.BottomLeft.Y - quad.TopLeft.Y);
        }
        Assert.Equal(width * height, area, 0.5f);
    }
}
