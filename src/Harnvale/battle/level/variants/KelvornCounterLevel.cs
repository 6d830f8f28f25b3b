namespace Harnvale;

/// <summary>
/// The enemy waits in its camp until it is provoked or the sun sets. It is beaten when nobody is left and nobody is to
/// come.
/// </summary>
public sealed class KelvornCounterLevel : SunsetLevel
{
    public bool hasBeenAgroed;

    protected override bool IsWon() =>
        Battle.hasStarted && Battle.enemyTeam.militaryPopulation == 0 && Array.TrueForAll(enemyTeam.spawnGroups, group => group.hasSpawned);

    protected override void OnStart()
    {
        base.OnStart();
        timeElapsed = 0;
        Battle.backgroundMusic.Loop = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var enemy = Battle.enemyTeam;
        timeElapsed += Clock.Delta;
        hasBeenAgroed |= enemy.lastTeamDamagedTime > 0;
        if (HasSunSet || hasBeenAgroed)
            enemy.Attack();
        else
            enemy.Defend();
    }
}
