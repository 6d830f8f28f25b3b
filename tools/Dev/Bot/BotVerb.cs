/*
 * Turns the command line into one or more battles and reports them on the console. The command's
 * action sets the bot's static switches, then, inside one session on a scratch folder, walks the
 * levels and calls Fight once per seed. Fight boots, seeds, plays and collects the faults into a
 * Battle, which is printed as JSON for a lone battle or in brief for a sweep. Faults, not defeats,
 * decide the exit code: 1 if a battle had one, else 0.
 */
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Lets the bot play a battle, or a range of them, without a window.</summary>
internal static class BotVerb
{
    /// <summary>Long enough for the end screen to come up and pay.</summary>
    private const float Aftermath = 4;

    [Verb]
    public static Command Describe()
    {
        var mode = new Option<Level.GAME_TYPE>("--mode") { Description = "The mode; CAMPAIGN unless given." };
        var level = new Option<int>("--level") { Description = "The level, floor, night or streak.", DefaultValueFactory = _ => 1 };
        var last = new Option<int?>("--to") { Description = "Also play the levels up to this one, and print a line for each." };
        var every = new Option<int>("--every") { Description = "With --to: only every so many levels.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "Play each level with this many seeds.", DefaultValueFactory = _ => 1 };
        var difficulty = new Option<int>("--difficulty") { Description = "0 normal, 1 hard, 2 insane." };
        var idle = new Option<bool>("--idle") { Description = "Touch nothing." };
        var novice = new Option<bool>("--novice")
        {
            Description = "Play as somebody new: no armory, slower hands, and a march as soon as the armies look even.",
        };
        var trains = new Option<Unit.Type[]>("--trains")
        {
            Description = "Train only these kinds of fighter, besides miners.", AllowMultipleArgumentsPerToken = true,
        };
        var trace = new Option<bool>("--trace") { Description = "Print both sides every quarter of a minute." };
        var command = new Command("bot", "Play a battle with a player's own moves.")
        {
            mode, level, last, every, seeds, difficulty, DevOptions.Seed, idle, novice, trains, trace,
        };
        command.SetAction(given =>
        {
            var exceptions = 0;
            using var scratch = new ScratchFolder();
            Bot.IsNovice = given.GetValue(novice);
            // No kinds must become null, which the bot reads as no restriction; an empty list
            // would match no fighter, so only miners would be trained.
            Bot.Trains = given.GetValue(trains) is { Length: > 0 } kinds ? kinds : null;
            Session.Run(Session.Options(scratch.Path), () =>
            {
                if (given.GetValue(trace))
                    Driver.FrameRan += Trace;
                var isSweep = given.GetValue(last) != null || given.GetValue(seeds) > 1;
                // A stride below 1 would keep the loop from ever reaching its end. With --level 1
                // --to 10 --every 4, levels 1, 5 and 9 are played.
                var (first, stride) = (given.GetValue(level), Math.Max(given.GetValue(every), 1));
                for (var number = first; number <= (given.GetValue(last) ?? first); number += stride)
                {
                    // Seeds count up from the given one: --seed 5 --seeds 3 plays 5, 6 and 7.
                    // ToList makes the battles run here, once; a lazy query would fight them again
                    // for the sum and again for the printing.
                    var battles = Enumerable.Range(given.GetValue(DevOptions.Seed), given.GetValue(seeds))
                        .Select(seed => Fight(given.GetValue(mode), number, given.GetValue(difficulty), seed, given.GetValue(idle)))
                        .ToList();
                    exceptions += battles.Sum(battle => battle.Exceptions);
                    var results = string.Join("  ", battles.Select(battle => battle.Brief));
                    Console.WriteLine(isSweep ? $"{number,4}: {results}" : battles[0].Json);
                }
            });
            return exceptions > 0 ? 1 : 0;
        });
        return command;
    }

    /// <summary>
    /// Seeding comes after the boot and before the start, so that the battle's opening already
    /// draws from the given seed.
    /// </summary>
    private static Battle Fight(Level.GAME_TYPE mode, int level, int difficulty, int seed, bool idle)
    {
        Driver.Boot();
        Dice.Seed(seed);
        Bot.Start(mode, level, difficulty);
        var result = Bot.Play(idle);
        // Read before the aftermath, which would add its own seconds to the battle's time. A
        // missing game or statue counts as no health.
        var (seconds, health) = ((int)Clock.SceneTime, Game.instance?.friendlyStatue is { } statue ? statue.health / statue.maxHealth : 0);
        Driver.Wait(Aftermath);
        ServicesWorkbench.Watch("");
        // Taken after the wait, so that faults raised by the end screen count towards this battle
        // too.
        var faults = Session.TakeFaults();
        faults.ForEach(Console.Error.WriteLine);
        // The percentage is cut, not rounded, and never below zero: 0.758 of full health gives 75.
        return new Battle(result.ToString().ToLowerInvariant(), seconds, (int)MathF.Max(100 * health, 0), faults.Count);
    }

    private static void Trace()
    {
        // Counts frames rather than seconds: at 60 frames a second it would print on every 900th.
        if (Clock.Frame % (15 * Clock.FramesPerSecond) == 0 && Game.instance is { IsReady: true, hasEnded: false } game)
            Console.WriteLine($"{Game.FormatTime((int)Clock.SceneTime)}  {Describe(game.friendlyTeam)}\n       {Describe(game.enemyTeam)}");

        static string Describe(Team team) => $"{team.stance,-8} x {team.averageMilitaryPositionX,3:0} gold {team.gold,4} " +
            $"statue {team.statue.health,5:0}  " +
            string.Join(", ", team.units.CountBy(unit => unit.type).Select(kind => $"{kind.Value} {kind.Key}"));
    }

    private sealed record Battle(string Result, int Seconds, int StatuePercent, int Exceptions)
    {
        public string Json => $$"""{"result":"{{Result}}","seconds":{{Seconds}},"exceptions":{{Exceptions}}}""";

        public string Brief => $"{Result,-4} {Game.FormatTime(Seconds)} {StatuePercent,3}%";
    }
}
