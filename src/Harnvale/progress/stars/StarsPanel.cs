/*
 * Shows the star count as text and bar, reading it from LootBoxData each frame, so nothing has to
 * announce a change. Build makes this live panel, while Around only lays out the row, which
 * AwardStarsPopup reuses and animates itself.
 */
namespace Harnvale;

/// <summary>The stars collected toward the next chest.</summary>
public sealed class StarsPanel : Behaviour
{
    public readonly Label currentStars;
    public readonly Image currentStarsBar;

    private StarsPanel(Bar bar) => (currentStars, currentStarsBar) = (bar.Label, bar.Filling);

    public static Row Build()
    {
        var bar = new Bar(Palette.Gold, 32);
        return Around(bar, Kit.Sign("star", 44)).With(new StarsPanel(bar));
    }

    /// <summary>A bar that leads from a star to a chest.</summary>
    public static Row Around(Bar bar, Image star) => new(6, star, bar.Grown(), Kit.Icon("icons/currency/CHEST", 48));

    protected override void OnStart() => OnFrame();

    protected override void OnFrame()
    {
        var stars = LootBoxData.GetCurrentStars();
        currentStars.Text = $"{stars}/{LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT}";
        // Without the cast, whole-number division would keep the bar at 0 until it is full.
        currentStarsBar.Fill = stars / (float)LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT;
    }
}
