namespace Harnvale;

/// <summary>The level cap, and an older experience curve. The one in force is <see cref="HeroUtils.GetExpToNextLevel"/>.</summary>
public static class HeroExpConfig
{
    public const int MaxLevel = 100;
    public const int BaseXPNext = 120;
    public const float Growth = 0.16f;

    public static readonly (int Level, float Factor)[] Milestones =
        [(10, 1.15f), (20, 1.2f), (30, 1.15f), (50, 1.3f), (75, 1.2f), (90, 1.25f)];
}
