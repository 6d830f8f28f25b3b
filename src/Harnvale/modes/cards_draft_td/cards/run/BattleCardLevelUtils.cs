namespace Harnvale;

/// <summary>The pace of a battle-card run.</summary>
public static class BattleCardLevelUtils
{
    /// <summary>Real seconds from a pick to the wave that follows it.</summary>
    public const float DelayBetweenWaves = 5;

    public const int CardsToChoose = 4;
}
