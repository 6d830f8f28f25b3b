/*
 * Draws a framed strip whose gold part is resized and moved whenever Fill is set.
 */
namespace Harnvale;

/// <summary>Shows over a controlled miner how full its bag is.</summary>
public sealed class GoldBar : Node
{
    private const float Rim = 0.035f;

    private static readonly Vector2 Size = new(0.8f, 0.1f);

    private readonly Sprite gold = Strip("#ffd257", Size, order: 2);

    public GoldBar() : base("GoldBar")
    {
        var bag = new Sprite("icons/battle/bag") { Layer = Layer.Overlay, Order = 3 };
        this.At(0.08f, 2.6f).Holding(
            Strip("#231a26", Size + new Vector2(2 * Rim), order: 0), Strip("#744826", Size, order: 1), gold,
            bag.At(-Size.X / 2 - 0.16f, 0.02f).Scaled(0.36f));
    }

    public float Fill
    {
        set
        {
            var part = Maths.Clamp01(value);
            gold.Size = Size with { X = Size.X * part };
            // A sprite is placed by its centre, so it shifts left as it shrinks to hold the left
            // edge still: at half full it is 0.4 wide and centred on -0.2, from -0.4 to 0.
            gold.At(Size.X * (part - 1) / 2, 0);
        }
    }

    private static Sprite Strip(string color, Vector2 size, int order) =>
        new(Picture.White) { Color = Color.Parse(color), Size = size, Layer = Layer.Overlay, Order = order };
}
