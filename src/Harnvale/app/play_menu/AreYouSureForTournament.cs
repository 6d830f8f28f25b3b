namespace Harnvale;

/// <summary>Warns a player who has not had the first lesson yet that the tournament gives none.</summary>
public sealed class AreYouSureForTournament : Behaviour
{
    public static Widget Build()
    {
        var panel = new AreYouSureForTournament();
        var dialog = Kit.Dialog(Kit.Term("mode_TOURNAMENT", 34), Kit.CloseButton(() => panel.Node.Active = false),
            Kit.Icon("icons/modes/TOURNAMENT", 130),
            Kit.Term("mode_tournament_warning").Prose(),
            Kit.Button("mode_enter_anyway", Tone.Blue, panel.ContinueToTournament).Named("btnContinueToTournament").Wide(260));
        return Kit.Shade(dialog.Wide(620)).Named(nameof(AreYouSureForTournament)).Hidden().With(panel);
    }

    public void ContinueToTournament() => LoadingScreen.Go(StringConfig.Scene_Tournament);
}
