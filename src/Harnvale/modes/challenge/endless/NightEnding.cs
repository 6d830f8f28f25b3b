using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The end of an endless night. A night survived goes on to the armory; a night lost, given up or walked away from after
/// its first seconds ends the run. In its first seconds a night can be left and fought again from its start.
/// </summary>
public sealed class NightEnding : BattleEnding
{
    private const int PointsPerNight = 2;

    private bool lost;
    private bool closed;

    public override GAME_TYPE Mode => GAME_TYPE.ENDLESS_GRULKS;

    public override string PlayedEvent => "Play Endless Grulks";

    public override bool ChargesLossOnLeaving => true;

    public override bool WinFadesIn => true;

    public override bool StatueFallsOnLoss => false;

    // Noted only once the night can no longer be saved and left.
    public override void Watch(Game game)
    {
        if (!Game.CanSaveAndQuit)
            NoteBattle();
    }

    public override void Lost(Game game)
    {
        lost = true;
        NoteBattle();
    }

    public override void Forfeit()
    {
        if (lost || !Game.CanSaveAndQuit)
            Close(EndlessRun.Active);
    }

    public override string ChargeUnfinished(UnfinishedBattle.Note note)
    {
        Close(note.Level == EndlessSpartasData.Run.LevelName ? EndlessSpartasData.Run : EndlessGrulksData.Run);
        return "unfinished_battle_night";
    }

    public override void DelayedWin(Game game)
    {
        LootBoxData.AwardStars(LootBoxData.STARS_FOR_ENDLESS_GRULKS);
        CampaignData.upgradePoints += PointsPerNight;
        CampaignData.Save();
        var night = (EndlessNight)Level.Required;
        var (total, tonight) = (night.Store._zombiesKilled, night.Store._zombiesKilled - night.zombiesKilledBefore);
        var kills = $"{tonight} {Terms.Get("grulks_killed_this_night")}\n{total} {Terms.Get("grulks_killed_total")}";
        ShowWin(game, RewardDropGenerator.GenRewardEndlessGrulk(Game.levelToPlay), kills);
    }

    public override void DelayedLose(Game game) => game.Quit();

    public override void Quit(Game game)
    {
        // Giving up ends the run also in the seconds in which the night could still have been saved.
        if (!game.HasPlayerWon)
            Close(EndlessRun.Active);
        LoadingScreen.Go(game.HasPlayerWon ? StringConfig.Scene_Armory : StringConfig.Scene_EndOfGrulks);
    }

    private void Close(EndlessRun run)
    {
        if (closed)
            return;
        closed = true;
        run.Finish();
        run.StartNewEndlessGrulksCampaign();
    }

    [Ending(GAME_TYPE.ENDLESS_GRULKS)]
    private static BattleEnding Make() => new NightEnding();
}
