/*
 * Builds hint widgets that start hidden and are marked to ignore the pointer, so that a tutorial
 * or mode only has to switch them on.
 */
namespace Harnvale;

/// <summary>The animated hints that tutorials and modes switch on.</summary>
public static class HudPrompts
{
    private const float SwipeReach = 130;

    public static Widget Swipe()
    {
        var hand = Kit.Sign("hand", 76).Floating(Anchor.Centre);
        // The sine swings the hand between -130 and 130, once in about 2.5 seconds (2π / 2.5).
        hand.EveryFrame(() => hand.At(SwipeReach * MathF.Sin(Clock.RealTime * 2.5f), -18));
        return Prompt("SwipeAnimation", new Row(2 * SwipeReach + 60, Kit.Sign("left", 48), Kit.Sign("right", 48)), hand);
    }

    public static Widget Tap() => Prompt("TapPrompt", Kit.Pill(Kit.Term("hud_tap"), Kit.PointingHand()));

    private static Widget Prompt(string name, params IEnumerable<Node?> children) =>
        new Widget(name) { IgnoresPointer = true }.Holding(children).Hidden();
}
