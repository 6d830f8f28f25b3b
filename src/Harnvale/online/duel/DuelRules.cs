using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The rules of an online duel. Its result and the gold of its rewards go to the backend in the battle's report, and its
/// counts on the device are made with it, once the rewards are granted. The screens show the two players.
/// </summary>
public class DuelRules : BattleRules
{
    public override GAME_TYPE Mode => GAME_TYPE.BATTLE;

    public override ResultPanel Panel => ResultPanel.Duel;

    public override string RestartScene => "PvP";

    /// <summary>The beaten player is added to those beaten, and the backend told.</summary>
    public override void Won(Game game)
    {
        var report = game.report = new BattleReport();
        CfBattleData.SetBattleData(CfBattleData.enemyId);
        BackendGM.instance?.Win(report);
    }

    public override void Lost(Game game)
    {
        var report = game.report = new BattleReport();
        BackendGM.instance?.Lose(report);
    }

    /// <summary>The daily missions count the battle as its report goes out, so that they are saved with its rewards.</summary>
    public override void CountPlay(Game game, bool won)
    {
        if (game.report is { } report)
            report.Count(() => DailyMissionConfig.CountBattle(Mode, won));
        else
            base.CountPlay(game, won);
    }

    public override void DelayedWin(Game game) => ShowWin(game, RewardDropGenerator.GenRewardPvP(Game.levelToPlay));

    public override void Quit(Game game) => LoadingScreen.Go("Battle");

    /// <summary>A rematch is a new duel.</summary>
    public override void Restart(Game game)
    {
        BackendGM.instance?.Rematch();
        base.Restart(game);
    }

    [Rules(GAME_TYPE.BATTLE)]
    private static BattleRules Make() => new DuelRules();
}
