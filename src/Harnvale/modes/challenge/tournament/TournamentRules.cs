using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a tournament round: a win moves up the ladder, and a round lost or walked away from ends the tournament.</summary>
public sealed class TournamentRules : BattleRules
{
    public override GAME_TYPE Mode => GAME_TYPE.TOURNAMENT;

    public override string PlayedEvent => "Play Tournament";

    public override bool CostsToLeave => true;

    public override bool ChargesLossOnLeaving => true;

    public override bool WinFadesIn => true;

    // A round is given up, not begun again.
    public override PauseExits Exits => PauseExits.GiveUp;

    public override bool RestartsAfterAWin => false;

    // Beginning again leads back to the tournament, the round given up.
    public override bool CanRestart => true;

    public override void Forfeit() => TournamentData.FinishTournament();

    public override string ChargeUnfinished(UnfinishedBattle.Note note)
    {
        TournamentData.Load();
        Forfeit();
        return "unfinished_battle_tournament";
    }

    public override void DelayedWin(Game game)
    {
        Log.Info("Won a tournament level");
        TournamentData.ProgressToNextRound();
        LootBoxData.AwardStars(TournamentData.HasWonTournament()
            ? LootBoxData.STARS_FOR_WINNING_TOURNAMNET
            : LootBoxData.STARS_FOR_TOURNAMNET);
        var rewards = RewardDropGenerator.GenRewardTournament(CampaignData.difficulty, Game.levelToPlay);
        ShowWin(game, rewards, Personality.Pick(Level.Required.personality?.aiLost));
        CampaignData.Save();
    }

    // The round lost has ended the tournament on the way out.
    public override void DelayedLose(Game game) => game.Quit();

    public override void Quit(Game game) => LoadingScreen.Go(StringConfig.Scene_Tournament);

    /// <summary>Beginning again after a won round also ends the tournament.</summary>
    public override void Restart(Game game)
    {
        if (game.HasPlayerWon)
            TournamentData.FinishTournament();
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    [Rules(GAME_TYPE.TOURNAMENT)]
    private static BattleRules Make() => new TournamentRules();
}
