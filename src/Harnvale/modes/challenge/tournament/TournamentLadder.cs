using static Harnvale.TournamentData;

namespace Harnvale;

/// <summary>The bracket, with the last round played out on it, and the way into the next.</summary>
public sealed partial class TournamentLadder : Behaviour
{
    /// <summary>The campaign level at which every unit and every stall of the armory is open.</summary>
    private const int CampaignLevel = 12;
    private const float PreviousRoundDelay = 0.5f;
    private const float ProgressDelay = 0.5f;
    private const float PreviousRoundTime = 3;
    private const float CurrentRoundDelay = 3.2f;
    private const float DragLockTime = 4;
    private const float RestAfterDrag = 1;
    private const float QuickGlide = 0.1f;
    private const float SlowGlide = 0.025f;

    private float timeOpened;
    private float timeDragged = float.NegativeInfinity;

    /// <summary>Sets up the round's battle and its fresh armory, and tells whether there is a round to play.</summary>
    public static bool PrepareRound()
    {
        if (GetOpponent() is not { } opponent)
            return false;
        var level = getLevelToLoad();
        SceneUtils.SaveLevelInfo("Tournament/" + level.levelName, tier, Level.GAME_TYPE.TOURNAMENT);
        CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
        CampaignData.Reset();
        CampaignData.upgradePoints = level.upgradePoints;
        CampaignData.level = CampaignLevel;
        CampaignData.difficulty = difficulty;
        CampaignData.Save();
        Game.personalityToLoad = opponent;
        return true;
    }

    public static void PlayNextRound()
    {
        Load();
        if (PrepareRound())
            LoadingScreen.Go(CampaignData.upgradePoints > 0 ? StringConfig.Scene_Armory : StringConfig.Scene_Game);
    }

    public static void ContinueIfTournamentFinished()
    {
        if (!HasWonTournament())
            return;
        FinishTournament();
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    protected override void OnEnable()
    {
        Log.Info("Tournament Tier: " + tier);
        Interface.LayOut();
        folded = Folds;
        Fill();
        Interface.LayOut();
        FitColumns();
        CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
        CampaignData.Load();
        timeOpened = Clock.RealTime;
        CallLater(PreviousRoundDelay, AnimatePreviousRound);
        CallLater(CurrentRoundDelay, AnimateCurrentRound);
    }

    protected override void OnDisable() => CancelCalls();

    protected override void OnFrame()
    {
        var age = Clock.RealTime - timeOpened;
        if (Folds != folded)
            Refold();
        FitColumns();
        box.IgnoresPointer = age < DragLockTime;
        if (box.IsPressed)
            timeDragged = Clock.RealTime;
        if (age < PreviousRoundTime && tier < FirstTier)
            box.Offset = ViewOf(Math.Max(tier, 0) + 1, leansInwards: true);
        else if (Clock.RealTime - timeDragged > RestAfterDrag)
            box.Offset = Maths.Lerp(box.Offset, ViewOf(tier, leansInwards: tier >= 2), age < DragLockTime ? QuickGlide : SlowGlide);
    }

    // A window that changes its shape while the bracket is up lays the bracket out anew, as it is at this moment of the rounds.
    private void Refold()
    {
        folded = Folds;
        Fill();
        if (Clock.RealTime - timeOpened > CurrentRoundDelay)
            AnimateCurrentRound();
    }

    /// <summary>The player's card in a row, or with <paramref name="isOpponent"/> the one that it is paired with.</summary>
    private TournamentCard? CardOf(int row, bool isOpponent = false)
    {
        var seat = tournamentTree.ElementAtOrDefault(row)?.IndexOf(Personality.Type.PLAYER) ?? -1;
        return seat < 0 ? null : cards[row].ElementAtOrDefault(isOpponent ? seat ^ 1 : seat);
    }

    /// <summary>
    /// The offset that centres a row's match, leaning towards the champion so that the way ahead is seen. It shows whole
    /// columns, so that no card is cut at the box's edge.
    /// </summary>
    private float ViewOf(int row, bool leansInwards)
    {
        // The folded bracket shows the player's whole half beside the champion's column, where the final is played.
        if (folded && box.Size.X >= FirstTier * ColumnStep - 1)
            return PlayersSide < 0 ? 0 : box.Range;
        var player = CardOf(row)?.LocalPosition.XY() ?? Vector2.Zero;
        var x = (player.X + (CardOf(row, isOpponent: true)?.LocalPosition.X ?? player.X)) / 2;
        if (leansInwards)
            x -= (box.Size.X / 3.5f - TournamentCard.CardWidth) * player.Normalised().X;
        return Maths.Clamp(Maths.Round((x + box.Range / 2) / ColumnStep) * ColumnStep, 0, box.Range);
    }

    private void AnimatePreviousRound()
    {
        if (CardOf(tier + 1, isOpponent: true) is not { } beaten)
            return;
        beaten.animator.Play("Eliminated");
        SoundManager.PlayAtCamera("Eliminate", mixerGroup: SoundManager.MIXER_GROUP.UI);
        CallLater(ProgressDelay, () => CardOf(tier + 1)?.animator.Play("Progress"));
    }

    private void AnimateCurrentRound()
    {
        CardOf(tier)?.animator.Play("Highlight");
        CardOf(tier, isOpponent: true)?.animator.Play("Highlight");
    }
}
