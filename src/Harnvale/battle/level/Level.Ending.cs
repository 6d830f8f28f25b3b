using static Harnvale.Unit.Type;

namespace Harnvale;

// What the units and the camera do once somebody has won, and what the level then reports.
public partial class Level
{
    private const float CameraEasing = 0.1f;

    /// <summary>Moves the camera a tenth of the way to a place. Call it every frame.</summary>
    public static void FixCameraToPosition(float targetX) => Battle.SetCameraPosition(targetX, CameraEasing);

    public virtual bool ShouldRunHome(Unit unit) => levelType == LEVEL_TYPE.DEFENCE && !HasWon(unit) && Battle.HasPlayerWon;

    public virtual bool ShouldUnitCheer(Unit unit)
    {
        if (!HasWon(unit))
            return false;
        if (Battle.Rules.OnlyThePlayerCheers)
            return Battle.HasPlayerWon;
        return SupportFunc.IsNotLeader(unit.type) &&
            unit.type is not (GIANT or GIANT_BOSS or ZOMBIE or ZOMBIE_RISER or ZOMBIE_TANK or ZOMBIE_THROWER or ZOMBIE_VUSK or SOLVANE);
    }

    public virtual bool ShouldUnitStandStill(Unit unit) => false;

    /// <summary>Runs in every frame after the end.</summary>
    public virtual void EndOfGameCheeringAndStatueFall()
    {
        var (game, winner) = (Battle, Battle.winningTeam!);
        var statue = winner.enemyTeam.statue.Exists() ? winner.enemyTeam.statue : winner.statue;
        FixCameraToPosition(game.ClampToCameraBounds(statue.X));
    }

    public virtual void OnLose() { }

    public virtual void DelayedWin()
    {
        ReportKills();
        QuestTracker.OnWin(GetGameType(), 1);
    }

    public virtual void DelayedLose()
    {
        ReportKills();
        QuestTracker.OnPlay(GetGameType(), 1);
    }

    public void AddXpForHero()
    {
        HeroUtils.AddExp(totalExp);
        if (killEnemy > 0)
            HeroUtils.AddEnemyKill(killEnemy);
    }

    protected static bool HasWon(Unit unit) => Game.instance?.winningTeam is { } winner && unit.team == winner;

    private void ReportKills()
    {
        MissionsGM.OnKillEnemy(dicDefeatEnemy);
        QuestTracker.OnKillEnemy(dicDefeatEnemy);
    }
}
