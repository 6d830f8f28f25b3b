/*
 * Moves a float towards ShopData.gemsToDisplay frame by frame and writes it, rounded, to the
 * label, resting once the two are equal.
 */
namespace Harnvale;

/// <summary>Lets a label roll towards the gems that the wallet displays.</summary>
public sealed class RollingGems(Label txtGems) : Behaviour
{
    private const float SmoothTime = 0.5f;
    private const float MaxSpeed = 400;

    private float gems;
    private float gemVelocity;

    public static Counter Counter()
    {
        var counter = new Counter("icons/currency/GEM");
        return counter.With(new RollingGems(counter.Label));
    }

    protected override void OnEnable()
    {
        ShopData.Load();
        // Starts at the displayed amount, so enabling the label causes no roll. The wallet has to
        // be loaded before this is read.
        gems = ShopData.gemsToDisplay;
        Show();
    }

    protected override void OnFrame()
    {
        if (gems == ShopData.gemsToDisplay)
            return;
        gems = Smoothing.Damp(gems, ShopData.gemsToDisplay, ref gemVelocity, SmoothTime, MaxSpeed, Clock.Delta);
        Show();
    }

    private void Show() => txtGems.Text = ((int)MathF.Round(gems)).ToString();
}
