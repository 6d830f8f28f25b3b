using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The ending of a mode that is played for a streak: a win raises it and a defeat lowers it, and so does walking away from
/// a battle, beginning it again or a game ended in it.
/// </summary>
public abstract class StreakRules : BattleRules
{
    public override bool IsStreakMode => true;

    /// <summary>Whether a battle begun again is fought at the streak as it now stands, rather than as the same battle.</summary>
    protected virtual bool RestartsAtStreak => true;

    public override void Restart(Game game)
    {
        // The streak is the number of the next battle. By now it has had its due: a battle walked away from costs what a
        // defeat costs, and a decided one has been settled. So the new battle is the one that the streak now stands at and
        // the HUD names, not the one just fought, whose level a win would otherwise keep paying at while the streak climbs.
        if (RestartsAtStreak)
            SceneUtils.SaveLevelInfo(Game.levelToLoad, Streak.Current, Mode);
        base.Restart(game);
    }

    public override void Quit(Game game) => PlayModeUtils.PlayNewMode(Mode);

    /// <summary>A win raises the streak, and the win screen shows it.</summary>
    public override void DelayedWin(Game game)
    {
        RaiseStreak();
        ShowWin(game, Rewards(), game.StreakText);
    }

    /// <summary>What a win does for the streak.</summary>
    protected abstract void RaiseStreak();

    /// <summary>The rewards of a win at the level being fought.</summary>
    protected abstract List<RewardData> Rewards();
}
