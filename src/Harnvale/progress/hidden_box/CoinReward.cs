/*
 * Animates six key icons from the centre to the counter and then refreshes its number, without
 * adding keys itself: HiddenBoxConfig.Key is read only when the number is written.
 */
namespace Harnvale;

/// <summary>A handful of keys that fly from the middle of the board to their counter.</summary>
public sealed class CoinReward : Widget
{
    private const int coinsAmount = 6;
    private const float Scatter = 30;
    private const float Gap = 0.1f;
    private const float FlightTime = 0.8f;
    private const float ShrinkTime = 0.3f;
    private const float PulseStart = 1.2f;
    private const float PulseLeg = 0.1f;
    private const int PulseLegs = 10;
    private const float CountAfter = 2;

    private readonly Counter counter;

    public CoinReward(Counter counter)
    {
        this.counter = counter;
        this.Covering().Holding(Enumerable.Range(0, coinsAmount).Select(_ => Kit.Icon("icons/currency/KEY").Hidden()));
    }

    public void Play()
    {
        foreach (var (index, key) in Children.Index())
        {
            // Position, scale and visibility are set anew because an earlier run leaves the icons
            // shrunk to 0 at the counter.
            key.At(Dice.Cosmetic.Range(-Scatter, Scatter), Dice.Cosmetic.Range(-Scatter, Scatter)).Scaled(1).Active = true;
            // Each key starts 0.1 s after the one before: the last leaves at 0.5 s, lands at 1.3
            // and is gone by 1.6, before the number changes at 2.
            key.MoveTo(counter.Icon.Position, FlightTime).Eased(Ease.InBack).Delayed(index * Gap);
            key.ScaleTo(0, ShrinkTime).Eased(Ease.OutBack).Delayed(index * Gap + FlightTime);
        }
        counter.Icon.ScaleTo(1.1f, PulseLeg).Eased(Ease.InOutSine).Looped(PulseLegs, backAndForth: true).Delayed(PulseStart);
        Tween.Delay(CountAfter, () => counter.Label.Text = HiddenBoxConfig.Key.ToString()).Unscaled().OwnedBy(this);
    }
}
