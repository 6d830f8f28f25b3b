/*
 * Brings the draft mode to a chosen streak and shows or plays it from there. The bot's start, the
 * stored profile and the choice view all get their matchup from Offer, which leaves it in
 * DraftArmyData for the game's own screens to read. The battle views begin with Bot.Start and
 * build on one another.
 */
using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the draft mode: the bot's moves and views of its screens.</summary>
public static class DraftWorkbench
{
    /// <summary>The bot takes the left army unseen, so its results tell how fair the matchups are.</summary>
    [BotStart(DRAFT_ARMY)]
    public static void Start(int streak, int difficulty)
    {
        Driver.Open(Driver.EmptyScene);
        // Reach stops once the level equals its target, so the one added means the unlocking level
        // itself has been won.
        CampaignWorkbench.Reach(RemoteData.passLevelUnlockDraftArmy + 1, difficulty);
        Offer(streak);
        DraftArmyV2.LoadGame();
    }

    [BotMove(DRAFT_ARMY, EvenWhenIdle = true)]
    public static bool Watch()
    {
        if (Hud.Required.startOfGameScroll.Node.IsLive)
            Driver.Tap("StartBattle");
        return true;
    }

    /// <summary>Stores a matchup whose left army cannot lose.</summary>
    [PlayStep("lopsided")]
    internal static void Lopsided(string rest)
    {
        // Loaded first, so that saving changes the matchup alone and keeps the stored streak and
        // choice.
        DraftArmyData.Load();
        DraftArmyData.currentMatchup = new DraftMatchup { teamA = ArmyOf(Unit.Type.TASKAR, 12), teamB = ArmyOf(Unit.Type.MINION, 1) };
        DraftArmyData.Save();

        static DraftArmy ArmyOf(Unit.Type type, int count) => new() { unitGroups = [new() { unitType = type, count = count }] };
    }

    [Profile(Profiles.Believable)]
    internal static void Progress() => Offer(3);

    [View(nameof(DraftArmyV2))]
    internal static void Choice()
    {
        Driver.Open(StringConfig.Scene_PlayMenu);
        Offer(24);
        // Draws again until the left army has five groups or more; the right one may have fewer.
        while (DraftArmyData.currentMatchup!.teamA.unitGroups.Length < 5)
            DraftArmyData.GenerateAndSave();
        DraftArmyHelper.ShowPopupChooseArmy();
        Driver.Wait(1);
    }

    [View("DraftArmy-scroll")]
    internal static void Scroll()
    {
        Bot.Start(DRAFT_ARMY, 14);
        Driver.Until("StartBattle");
        Driver.Wait(1);
    }

    [View(SCENE_NAME.DraftArmy)]
    internal static void Countdown()
    {
        Scroll();
        // Scroll stops with StartBattle still untapped; Watch taps it within these two seconds.
        Bot.Play(limit: 2);
    }

    private static void Offer(int streak)
    {
        DraftArmyData.Reset();
        DraftArmyData.RaiseStreak(streak);
        // Zero stands for the left army, teamA.
        DraftArmyData.playerChoice = 0;
        DraftArmyData.GenerateAndSave();
        DraftArmyData.Save();
    }
}
