/*
 * Plays a payment as eight coins that scatter around one node and land on another while a label
 * counts from the old amount to the new one. SpawnEffect creates the popup and hands it to
 * SetData, which builds a single sequence out of one Flight for each coin plus the count. Pulse
 * answers each landing on the target. The popup owns the sequence and destroys its own node at the
 * end, so callers have nothing to close.
 */
namespace Harnvale;

public static partial class CurrencyConfig
{
    /// <summary>Sprays coins around the button that paid, flies them to a counter, and counts its label up.</summary>
    public static void SpawnEffect(Picture? icon, int start, int end, Label counter, Node transStart, Node transEnd) =>
        UISupport.CreatePopup<CurrencyEffectV2>().SetData(icon, counter, start, end, transStart, transEnd);
}

/// <summary>Coins flying into a counter. It runs on real time, because shops also open over a paused battle.</summary>
public sealed class CurrencyEffectV2 : PopupUIV2<CurrencyEffectV2>
{
    private const int Coins = 8;
    private const float Spread = 100;
    private const float SecondsApart = 0.1f;
    private const float FlightSeconds = 0.8f;
    private const float ShrinkSeconds = 0.6f;
    private const float CountSeconds = 1;

    private readonly Image[] currencys = [.. Enumerable.Range(0, Coins).Select(_ => Kit.Icon(null, 48).Hidden())];

    public static Vector3 GetRandomPositionAround(Vector3 centre, float range) =>
        new(centre.X + Dice.Cosmetic.Range(-range, range), centre.Y + Dice.Cosmetic.Range(-range, range), 0);

    public void SetData(Picture? icon, Label counter, int start, int end, Node transStart, Node transEnd)
    {
        // Keep this ahead of the position reads below, which rely on nodes having been laid out.
        Interface.LayOut();
        counter.Text = start.ToString();
        var show = new Sequence();
        foreach (var (index, coin) in currencys.Index())
        {
            coin.Picture = icon;
            coin.Position = GetRandomPositionAround(transStart.Position, Spread);
            // Coin 0 leaves at 0 s and coin 7 at 0.7 s. A flight takes 0.8 + 0.6 s, so the last
            // coin is gone at 2.1 s.
            show.Insert(index * SecondsApart, Flight(coin, transEnd));
        }
        // The count starts as the first coin lands, at 0.8 s, and reaches the end value at 1.8 s.
        // Rounding keeps fractions off the label.
        show.Insert(
            FlightSeconds, Tween.Value(start, end, CountSeconds, value => counter.Text = Maths.Round(value).ToString()).Eased(Ease.Linear));
        // Not by Close, whose click would sound out of nowhere.
        show.Then(Node.Destroy).Unscaled().OwnedBy(this);
    }

    /// <summary>
    /// The target's position is read when the sequence is built, so coins don't follow a target
    /// that moves later.
    /// </summary>
    private static Sequence Flight(Image coin, Node target) => new Sequence()
        .Then(() => coin.Active = true)
        .Then(coin.MoveTo(target.Position, FlightSeconds).Eased(Ease.InBack))
        .Then(() => Pulse(target))
        .Then(coin.ScaleTo(0, ShrinkSeconds).Eased(Ease.OutBack));

    private static void Pulse(Node target)
    {
        // The target can be destroyed while coins are still in the air.
        if (!target.Exists())
            return;
        new Sequence().Then(target.ScaleTo(1.2f, 0.1f).Eased(Ease.Linear)).Then(target.ScaleTo(1, 0.1f).Eased(Ease.Linear))
            .Unscaled().OwnedBy(target);
    }

    [Template(Folder + nameof(CurrencyEffectV2))]
    private static Node Build()
    {
        var effect = new CurrencyEffectV2 { showOnLoad = true };
        var node = Kit.Popup(effect, new Widget().Filled().Holding(effect.currencys), modal: false);
        effect.animIn = PopupAnimation.NONE;
        return node;
    }
}
