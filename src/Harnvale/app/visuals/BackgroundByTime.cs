namespace Harnvale;

/// <summary>Shows a day or a night background by the device's clock, and dresses the hero who stands before it.</summary>
public sealed class BackgroundByTime : Behaviour
{
    public HeroPreview? hero;
    public Node? dayBackground;
    public Node? nightBackground;
    public int dayStartHour = 6;
    public int nightStartHour = 18;

    public bool IsDay => Clock.LocalNow.Hour >= dayStartHour && Clock.LocalNow.Hour < nightStartHour;

    protected override void OnStart()
    {
        dayBackground?.Active = IsDay;
        nightBackground?.Active = !IsDay;
        hero?.LoadHeroData();
    }
}
