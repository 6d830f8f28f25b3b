namespace Harnvale;

/// <summary>Plays a video when the player comes back to the tournament from one of its battles. It pays nothing.</summary>
public sealed class ShowTournamentAd : Behaviour
{
    protected override void OnStart()
    {
        if (!AdsManager.IsVideoOnOffer || LoadingScreen.previousLevel != StringConfig.Scene_Game)
            return;
        if (TournamentData.GetTournamentState() == TournamentData.STATE.IN_PROGRESS || TournamentData.HasWonTournament())
            AdsManager.instance?.ShowRewardedAd(_ => Log.Info("Ad finished"), LogRewarded.ShowTournamentAd);
    }

    [Scene(StringConfig.Scene_Tournament, Order = 10)]
    private static void Build(Scene scene) => scene.Attach(new ShowTournamentAd());
}
