/*
 * Builds a hidden column with the tournament's crown, round and difficulty above a button for the
 * given action. The tournament data is read during Build, so it must be loaded before.
 */
namespace Harnvale;

/// <summary>Reminds a player who comes back where the tournament stands.</summary>
public static class ResumeBoard
{
    public static Widget Build(Action resume) => new Column(14,
        Kit.Icon(TournamentGemSelector.CrownOf(TournamentData.difficulty), 150),
        Kit.Text(TournamentData.GetTournamentRound(), 40).Coloured(Palette.Gold),
        Kit.Text(CampaignData.DifficultyToString(TournamentData.difficulty), 26),
        Kit.Button("hud_resume", Tone.Green, resume, "ui/signs/play").Named("Resume").Sized(280, 68)).Named(nameof(ResumeBoard)).Hidden();
}
