namespace Harnvale;

/// <summary>The enemy never lets up. Whoever holds out until sunset, and then beats what is left, has won.</summary>
public sealed class LastAmbushLevel : SunsetLevel
{
    protected override bool IsWon() => HasSunSet && Battle.enemyTeam.militaryPopulation == 0;

    protected override void OnFrame()
    {
        base.OnFrame();
        timeElapsed += Clock.Delta;
        Battle.enemyTeam.Attack();
    }
}
