namespace Harnvale;

/// <summary>The dark veil that sinks over a button while a unit is built or an ability recovers.</summary>
public static class CooldownFill
{
    public static Image Make() =>
        new Image("ui/kit/round") { Fill = 0, FillFrom = FillFrom.Bottom, Color = Palette.Ink.WithAlpha(0.6f) }.Covering(2);
}
