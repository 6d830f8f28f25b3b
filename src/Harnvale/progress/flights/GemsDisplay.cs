/*
 * Shows the wallet's gems as a number that rolls toward each new balance. OnStart begins at the
 * true amount, so that only later changes are seen to roll.
 */
namespace Harnvale;

/// <summary>A gem counter that eases toward the wallet.</summary>
public sealed class GemsDisplay(Label text) : Behaviour
{
    private const float SharePerFrame = 0.1f;

    public float currentGems;

    /// <summary>A counter on which flying gems land.</summary>
    public static Counter Counter(bool leadsToShop = false)
    {
        var counter = new Counter("icons/currency/GEM", hasPlus: leadsToShop);
        counter.Plus.Named(nameof(GemShopButton)).OnClick(GemShopButton.GoToGemShop);
        // The tag is how reward flights find this icon as their target.
        counter.Icon.Tag = RewardFlight.LandingPadTag;
        return counter.With(new GemsDisplay(counter.Label));
    }

    protected override void OnStart()
    {
        ShopData.Load();
        currentGems = ShopData.gems;
        OnFrame();
    }

    protected override void OnFrame()
    {
        // From 100 toward 200 it goes 110, 119, 127.1 and so on, in ever smaller steps that the
        // rounding hides at the end.
        currentGems += (ShopData.gems - currentGems) * SharePerFrame;
        text.Text = Maths.Round(currentGems).ToString();
    }
}
