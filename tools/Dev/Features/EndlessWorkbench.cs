using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the endless modes: the bot's watch, and views of a night.</summary>
public static class EndlessWorkbench
{
    /// <summary>Undead this near the castle are worth leaving the line for.</summary>
    private const float SallyRange = 30;
    private const int MostNights = 40;

    [BotStart(ENDLESS_GRULKS)]
    public static void Start(int night, int difficulty) => Start(EndlessGrulksData.Run, night);

    [BotStart(ENDLESS_SPARTAS)]
    public static void StartSiege(int night, int difficulty) => Start(EndlessSpartasData.Run, night);

    /// <summary>There is no statue to march on, so it only meets what comes.</summary>
    [BotMove(ENDLESS_GRULKS)]
    public static bool HoldTheLine()
    {
        var own = Game.Required.friendlyTeam;
        Commander.Buy();
        Commander.Take(own.enemyTeam.units.Exists(unit => unit.X - own.castle.X < SallyRange) ? Team.Stance.ATTACK : Team.Stance.DEFEND);
        return true;
    }

    /// <summary>"nights SEED" plays a whole run of the first mode, and prints how each night went.</summary>
    [PlayStep("nights")]
    internal static void PlayRun(string seed)
    {
        Dice.Seed(int.Parse(seed));
        Bot.Start(ENDLESS_GRULKS, 1);
        var run = EndlessGrulksData.Run;
        while (Bot.Play() == Bot.Result.Win && run._currentDay < MostNights)
        {
            Console.WriteLine(
                $"night {run._currentDay}: army {Game.Required.friendlyTeam.population}, statue lost {run._statueHealthLost:0}");
            Driver.Play("wait 4\nwatch");
            CampaignWorkbench.SpendPoints();
            var before = Game.instance;
            run.StartNight();
            Driver.Until(() => Game.instance is { IsReady: true } game && game != before);
        }
        Console.WriteLine($"survived {run._currentDay} nights");
    }

    [View("Game-night")]
    internal static void Night()
    {
        Bot.Start(ENDLESS_GRULKS, 1);
        Driver.Until(() => Stage.Find<EndlessGrulkAlertManager>()?.Node.Children[0].Active == true, 120);
    }

    /// <summary>The pause menu of a night that has run too long to be saved.</summary>
    [View("Game-night-pause")]
    internal static void PausedTooLate()
    {
        Night();
        Driver.Wait(31);
        Driver.Tap("Pause");
    }

    [View("Game-night-card")]
    internal static void Card()
    {
        Night();
        Driver.Tap("Alert");
    }

    [View("Game-night-won")]
    internal static void Sunrise()
    {
        Bot.Start(ENDLESS_GRULKS, 1);
        Bot.Play();
        Driver.Play("wait 4\nwatch\nuntil Survivors\nwait 3");
    }

    [Check]
    internal static void EveryAlertHasItsCard()
    {
        var cards = new EndlessGrulksNewUnitMenu();
        foreach (var type in EndlessGrulkAlertManager.unitsToCheckFor)
        {
            if (cards.GetNewUnitData(type) is not { } card || !Array.TrueForAll([card.title, card.description, card.points], Terms.Has))
                Log.Fault($"The card of {type} is missing, or lacks a text");
        }
    }

    /// <summary>A later night starts with an army of about the size that a player has by then.</summary>
    private static void Start(EndlessRun run, int night)
    {
        Driver.Open(Driver.EmptyScene);
        run.StartNewEndlessGrulksCampaign();
        var won = night - 1;
        if (won > 0)
        {
            run._currentDay = won;
            run._statueHealthLost = 0;
            run._units = new() { units = Army.Parse($"6 MINER, {3 * won} KELVORN, {2 * won} ARCHER, {won} TASKAR").Units };
            CampaignData.upgradePoints = 2 * won;
            CampaignWorkbench.SpendPoints();
        }
        run.StartNight();
    }
}
