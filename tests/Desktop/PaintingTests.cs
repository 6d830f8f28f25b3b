using Harnvale.Desktop;

namespace Harnvale.Tests;

/// <summary>The sums by which the painter does less for the same picture.</summary>
public sealed class PaintingTests
{
    [GameFact]
    public void EveryScaleInsideAStepsRangeIsBakedAtThatStep()
    {
        Picture[] pictures = [Art.Get("figures/spears/level0"), Art.Get("lands/meadow/ground1"), Art.Get("ui/kit/panel"), Picture.White];
        foreach (var picture in pictures)
        {
            for (var scale = 0.01f; scale < 20; scale *= 1.07f)
            {
                var (step, lowest, highest) = BakePlan.StepAround(picture, scale);
                Assert.True(lowest < scale && scale < highest, $"{picture} at {scale}: {lowest} to {highest}");
                Assert.Equal(BakePlan.StepFor(picture, scale), step);
                var (near, far) = (float.IsInfinity(lowest) ? scale / 100 : lowest, float.IsInfinity(highest) ? scale * 100 : highest);
                for (var k = 1; k < 16; k++)
                {
                    var inside = float.Lerp(near, far, k / 16f);
                    Assert.True(step == BakePlan.StepFor(picture, inside), $"{picture} at {inside} is not baked at {step}");
                }
            }
        }
    }

    [GameFact]
    public void ACollageLaysItsPiecesTintedAsTheGraphicsCardWould()
    {
        var spear = Art.Get("figures/spears/level0");
        // Room all round, so that a moved piece stays whole.
        var box = Rect.Around(spear.Bounds.Centre, spear.Bounds.Size + new Vector2(20));
        var (width, height) = ((int)box.Width, (int)box.Height);
        uint[] Fill(Picture picture)
        {
            var pixels = new uint[width * height];
            Rasteriser.Fill(pixels, width, height, width, picture, box);
            return pixels;
        }

        var alone = Fill(spear);
        Assert.Equal(alone, Fill(new Collage("one", [new(spear, Matrix3x2.Identity, Color.White)])));
        // Moved eight pixels to the left, its ink moves with it.
        var moved = Fill(new Collage("moved", [new(spear, Matrix3x2.CreateTranslation(-8, 0), Color.White)]));
        Assert.Equal(InkMiddle(alone, width) - 8, InkMiddle(moved, width), 0.3f);

        // Half of the green and the blue: a tinted piece is multiplied as a quad's colour multiplies it.
        var tinted = Fill(new Collage("tinted", [new(spear, Matrix3x2.Identity, new Color(1, 0.5f, 0.5f))]));
        var inked = 0;
        for (var i = 0; i < alone.Length; i++)
        {
            var (was, now) = (alone[i], tinted[i]);
            if (was >> 24 != 0xff)
                continue;
            inked++;
            Assert.InRange((int)(now >> 24), 252, 255);
            Assert.InRange((int)(now & 0xff) - (int)(was & 0xff), -3, 3);
            Assert.InRange((int)(now >> 8 & 0xff) - (int)((was >> 8 & 0xff) / 2), -3, 3);
        }
        Assert.True(inked > 100);
    }

    // Across, weighed by opacity.
    private static float InkMiddle(uint[] pixels, int width)
    {
        var (sum, weight) = (0.0, 0.0);
        for (var i = 0; i < pixels.Length; i++)
            (sum, weight) = (sum + (pixels[i] >> 24) * (i % width), weight + (pixels[i] >> 24));
        return (float)(sum / weight);
    }

    [Fact]
    public void OnlyAQuadWhollyOnHiddenTilesIsHidden()
    {
        var occlusion = new Occlusion();
        occlusion.Clear(100, 60);
        // A square turned a quarter, from 20,0 round to 20,40, hides the tiles wholly inside it and no others.
        occlusion.Cover(new Vector2(20, 0), new Vector2(20, 20), new Vector2(-20, 20));
        Assert.True(occlusion.Hides(new Vector2(16, 16), new Vector2(23, 23)));
        Assert.False(occlusion.Hides(new Vector2(16, 16), new Vector2(37, 23)));
        Assert.False(occlusion.Hides(new Vector2(2, 2), new Vector2(5, 5)));
        Assert.True(occlusion.Cover(new Vector2(-10, -10), new Vector2(200, 0), new Vector2(0, 30)));
        Assert.True(occlusion.Hides(new Vector2(0, 0), new Vector2(99, 19)));
        Assert.False(occlusion.Hides(new Vector2(0, 0), new Vector2(99, 21)));
        // A middle that lies where all is hidden already, or too small to count, is not worth drawing first.
        Assert.False(occlusion.Cover(new Vector2(4, 4), new Vector2(40, 0), new Vector2(0, 12)));
        Assert.False(occlusion.Cover(new Vector2(60, 40), new Vector2(8, 0), new Vector2(0, 8)));
        // A quad a hair off upright, whose rows of pixels above and below it miss it, and one far out of the window.
        occlusion.Clear(1600, 1200);
        Assert.True(occlusion.Cover(new Vector2(487.07437f, 863.0114f), new Vector2(-12.965453f, 0), new Vector2(2.1258737E-05f, -27.011393f)));
        Assert.True(occlusion.Cover(new Vector2(-1e12f, -1e12f), new Vector2(100, 0), new Vector2(0, 100)));
        Assert.True(occlusion.Cover(new Vector2(-1e12f, -1e12f), new Vector2(100, 1), new Vector2(1, 100)));
        Assert.True(occlusion.Hides(new Vector2(476, 840), new Vector2(483, 859)));
        Assert.False(occlusion.Hides(new Vector2(0, 0), new Vector2(3, 3)));
        occlusion.Clear(100, 60);
        // What reaches outside the window is never hidden, and a new frame starts clear.
        Assert.False(occlusion.Hides(new Vector2(-1, 0), new Vector2(10, 10)));
        occlusion.Clear(100, 60);
        Assert.False(occlusion.Hides(new Vector2(16, 16), new Vector2(23, 23)));
    }
}
