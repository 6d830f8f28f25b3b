/*
 * Lets the bot and scripts play tournament rounds, shows the tournament's screens in chosen
 * states, and checks that entrants and levels have their texts, pictures and templates. Everything
 * works on the static TournamentData. Reach builds a tournament up to a given round and Finish
 * ends it there. Show runs such a preparation on an empty scene, then opens the tournament scene
 * and plays the remaining steps. WinRound instead starts from a ladder and repeats the battle
 * through paid rematches.
 */
using static Harnvale.TournamentData;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the tournament: the bot's rounds, and views of its screens.</summary>
public static class TournamentWorkbench
{
    /// <summary>
    /// Counts battles, the first one included: a third loss ends in a Failure.
    /// </summary>
    private const int MostRematches = 3;

    /// <summary>The level is the round: 1 for the first and 4 for the final.</summary>
    [BotStart(Level.GAME_TYPE.TOURNAMENT)]
    public static void Start(int round, int hardness)
    {
        Driver.Open(Driver.EmptyScene);
        Reach(round, hardness);
        TournamentLadder.PrepareRound();
        CampaignWorkbench.SpendPoints();
        LoadingScreen.Go(StringConfig.Scene_Game);
    }

    /// <summary>Where all the gold lies in the middle, an army that stays at home leaves its miners to die.</summary>
    [BotMove(Level.GAME_TYPE.TOURNAMENT)]
    public static bool HoldTheMines()
    {
        // True tells the caller that the move has been made here; false leaves it to the caller.
        if (Level.Required.goldDistrubtionType != Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH)
            return false;
        Commander.Buy();
        Commander.Take(Team.Stance.ATTACK);
        return true;
    }

    /// <summary>"round" plays from the ladder until the round is won and the ladder is back, paying for rematches.</summary>
    [PlayStep("round")]
    internal static void WinRound(string rest)
    {
        for (var rematches = 0; rematches < MostRematches; rematches++)
        {
            Driver.Play("until Ladder\ntap NextRound");
            // The ladder may lead to the armory or elsewhere, so the code waits for any change of
            // scene and spends points only if it landed in the armory.
            Driver.Until(() => Scenes.Current != StringConfig.Scene_Tournament);
            if (Scenes.Current == StringConfig.Scene_Armory)
            {
                CampaignWorkbench.SpendPoints();
                Driver.Tap("Ready");
            }
            if (Bot.Play() == Bot.Result.Win)
            {
                // Ads may come before and after Continue, hence the two watches. The step ends
                // only once the ladder is back and the ad over it is done.
                Driver.Play("wait 4\nwatch\nwait 4\ntap Continue\nuntil Ladder\nuntil AdDone\nwatch");
                return;
            }
            // The gems are given before the script taps the button that spends them. The screen
            // object is made only to read its price.
            ShopData.AddGems(new TournamentWinLossScreen().gemCostToContinue);
            Driver.Play("wait 3\nwatch\nuntil LossView\ntap ContinueAfterLosing");
        }
        throw new Failure($"The bot cannot beat {GetOpponent()?.type} on {Game.levelToLoad}.");
    }

    [View("Tournament-ladder")]
    internal static void Ladder() => Show(() => Reach(2), "wait 5");

    [View("Tournament-crown")]
    internal static void Crown() => Show(() => Reach(NUM_ROUNDS), "wait 5");

    [View("Tournament-won")]
    internal static void Won() => Show(() => Finish(NUM_ROUNDS));

    [View("Tournament-lost")]
    internal static void Lost() => Show(() => Finish(3));

    [View("Tournament-wait")]
    internal static void Waiting() => Show(() => Finish(1), "tap GiveUp\nuntil TimerScreen\nclock +1");

    [View("Tournament-avatars")]
    internal static void Avatars() => Show(Load, "tap Avatars\ntap Giant");

    [View("Tournament-trophies")]
    internal static void Trophies() => Show(Load, "tap Trophies");

    [View("Game-tournament")]
    internal static void Match()
    {
        // Goes through Start with round 4, the final.
        Bot.Start(Level.GAME_TYPE.TOURNAMENT, 4);
        Driver.Wait(2);
    }

    [Check]
    internal static void EveryEntrantIsComplete()
    {
        foreach (var entrant in Enum.GetValues<Personality.Type>().Select(type => personalities[type]))
        {
            Terms.Get(entrant.name);
            // The player's own entry is exempt from needing a picture.
            if (entrant.type != Personality.Type.PLAYER && entrant.smallProfilePicture == null)
                Log.Fault($"The entrant {entrant.type} has no face");
            // Unnamed entrants need only a name text and a face; what follows is asked of named
            // opponents.
            if (!entrant.IsNamed)
                continue;
            string[][] texts =
            [
                [entrant.description], entrant.startOfBattle, entrant.whenUsingGlobalSpells, entrant.aiHasAdvantage,
                entrant.aiHasJustLostAFairBitOfStatueHealth, entrant.aiWon, entrant.aiLost,
            ];
            // The length is tested separately because All is true for an empty array, so a group
            // without lines would otherwise pass.
            if (entrant.largeProfilePicture == null || texts.Any(lines => lines.Length == 0 || !lines.All(Terms.Has)))
                Log.Fault($"The opponent {entrant.type} lacks its picture or a text");
            Templates.Get(entrant.statue);
        }
        foreach (var level in Data.levels)
            Templates.Get("Levels/Tournament/" + level.levelName);
    }

    /// <summary>
    /// Starts afresh from the loaded data, then advances once for each round already won: round 1
    /// advances not at all, round 4 three times. The win or loss flag is cleared so that no earlier
    /// result is shown.
    /// </summary>
    private static void Reach(int round, int hardness = 1)
    {
        Load();
        shouldShowWinLoss = false;
        StartTournament(hardness);
        for (var won = 1; won < round; won++)
            ProgressToNextRound();
    }

    private static void Finish(int round)
    {
        Reach(round);
        FinishTournament();
    }

    /// <summary>
    /// The state is prepared while the empty scene is open, so the tournament scene is built from
    /// finished data. The steps run last, one per line.
    /// </summary>
    private static void Show(Action prepare, string steps = "wait 1")
    {
        Driver.Open(Driver.EmptyScene);
        prepare();
        Driver.Open(StringConfig.Scene_Tournament);
        Driver.Play(steps);
    }
}
