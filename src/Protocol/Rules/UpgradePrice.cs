namespace Harnvale.Protocol;

/// <summary>The online gold that raises a unit type by one level. The game shows this price and the backend charges it.</summary>
public static class UpgradePrice
{
    public const int DefaultGoldUp = 10;
    public const float DefaultGoldBonusUp = 0.3f;

    public static int From(int level, int goldUp = DefaultGoldUp, float goldBonusUp = DefaultGoldBonusUp) =>
        (int)MathF.Round(goldBonusUp * ((long)level * goldUp) + goldUp);
}
