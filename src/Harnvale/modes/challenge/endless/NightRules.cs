using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The rules of a night of the first endless mode. A night survived goes on to the armory; a night lost, given up or walked
/// away from after its first seconds ends the run. In its first seconds a night can be saved and left, to be fought again
/// from its start; once booked it cannot be fought again. The pause menu offers only that and giving up.
/// </summary>
public class NightRules : BattleRules
{
    private const int PointsPerNight = 2;

    /// <summary>A night can be left unharmed for this many seconds.</summary>
    private const float SaveAndQuitTime = 30;

    private bool lost;
    private bool closed;

    /// <summary>The night was saved to be fought again: the clock that runs on while the menu loads judges it no more.</summary>
    private bool saved;

    public override GAME_TYPE Mode => GAME_TYPE.ENDLESS_GRULKS;

    public override string PlayedEvent => "Play Endless Grulks";

    public override bool ChargesLossOnLeaving => true;

    public override bool WinFadesIn => true;

    public override bool StatueFallsOnLoss => false;

    public override PauseExits Exits => PauseExits.SaveOrGiveUp;

    // A night that is booked cannot be fought again.
    public override bool RestartsAfterAWin => false;

    // Only the defenders cheer the sunrise; the undead never cheer.
    public override bool OnlyThePlayerCheers => true;

    /// <summary>A night can be left and taken up again only in its first seconds, before it has properly begun.</summary>
    public override bool CanSaveAndQuit => saved || Clock.SceneTime < SaveAndQuitTime;

    /// <summary>The run that the night belongs to.</summary>
    protected virtual EndlessRun Run => EndlessGrulksData.Run;

    public override string? GiveUpWarning(Game game) => game.HasPlayerWon ? null : "hud_give_up_warning";

    public override void SaveAndQuit(Game game)
    {
        if (CanSaveAndQuit)
        {
            saved = true;
            LoadingScreen.Go(Run.MenuScene);
        }
        else
            game.endlessGrulksCanNotSaveAndQuit.Active = true;
    }

    // Noted only once the night can no longer be saved and left.
    public override void Watch(Game game)
    {
        if (!CanSaveAndQuit)
            NoteBattle();
    }

    public override void Lost(Game game)
    {
        lost = true;
        NoteBattle();
    }

    public override void Forfeit()
    {
        if (lost || !CanSaveAndQuit)
            Close(Run);
    }

    public override string ChargeUnfinished(UnfinishedBattle.Note note)
    {
        // Saves from before the second endless mode had rules of its own noted its nights as the first mode's, with its level.
        Close(note.Level == EndlessSpartasData.Run.LevelName ? EndlessSpartasData.Run : Run);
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
        if (!game.IsLeaving)
            Hud.Required.Canvas.Add(EndlessGrulkSurvivorsDisplay.Build());
    }

    public override void DelayedLose(Game game) => game.Quit();

    public override void Quit(Game game)
    {
        // Giving up ends the run also in the seconds in which the night could still have been saved.
        if (!game.HasPlayerWon)
            Close(Run);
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

    [Rules(GAME_TYPE.ENDLESS_GRULKS)]
    private static BattleRules Make() => new NightRules();
}
