/*
 * Rates unit kinds by letting them fight in the arena and prints one row per kind. Report opens
 * the arena once, and all later fights use it. For each kind it builds a squad of about equal
 * gold, sets that squad against each rival through Margin, and lets Worth search for the number of
 * plain troops that holds it even.
 */
using System.CommandLine;
using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>Measures the kinds against each other in fights without a window.</summary>
internal static class BalanceVerb
{
    private const int SquadGold = 2500;
    private const int EscortSize = 7;
    private const int SearchFights = 14;

    private static readonly Unit.Type[] Rivals = [KELVORN, ARCHER, TASKAR, WYZZOR, GIANT];
    private static readonly Unit.Type[] Line = [KELVORN, ARCHER, KELVORN, TASKAR, KELVORN, ARCHER, KELVORN];

    [Verb]
    public static Command Describe()
    {
        var kinds = new Argument<Unit.Type[]>("KIND") { Description = "All of them when none is named.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("balance", "Print what kinds are worth in a line of battle, and how they fare for equal gold.") { kinds };
        command.SetAction(given =>
        {
            using var data = new ScratchFolder();
            Session.Run(Session.Options(data.Path), () => Report(given.GetValue(kinds) ?? []));
        });
        return command;
    }

    private static void Report(Unit.Type[] kinds)
    {
        Arena.Open();
        Console.WriteLine($"{"kind",-24} price worth " + string.Concat(Rivals.Select(rival => $"{rival,8}")));
        // The default list leaves out kinds without a price, since Squad divides by it.
        foreach (var kind in kinds.Length > 0 ? kinds : Enum.GetValues<Unit.Type>().Where(kind => Price(kind) > 0))
        {
            var squad = Squad(kind, SquadGold);
            // The rival gets the gold that the squad really cost, not SquadGold, so rounding to
            // whole units doesn't favour either side.
            var margins = Rivals.Select(rival => $"{Margin(squad, Squad(rival, squad.Sum(Price))),8:+0%;-0%;0%}");
            Console.WriteLine($"{kind,-24} {Price(kind),5} {Worth(squad) / squad.Length,5:F0} {string.Concat(margins)}");
        }
    }

    private static int Price(Unit.Type kind) => Unit.GetUnitData(kind)?.cost ?? 0;

    /// <summary>
    /// At 300 gold apiece, 2500 gold gives 8.33 and so 8 units; a kind dearer than the whole sum
    /// still gets one.
    /// </summary>
    private static Unit.Type[] Squad(Unit.Type kind, int gold) =>
        [.. Enumerable.Repeat(kind, Math.Max(Maths.Round(gold / (float)Price(kind)), 1))];

    private static Unit.Type[] Levy(int size) => [.. Enumerable.Range(0, size).Select(place => Line[place % Line.Length])];

    /// <summary>
    /// Each pair fights twice with the places swapped, so an advantage of place cancels out: 0.3
    /// one way and -0.1 the other give 0.2.
    /// </summary>
    private static float Margin(Unit.Type[] ours, Unit.Type[] theirs) => (Arena.Fight(ours, theirs) - Arena.Fight(theirs, ours)) / 2;

    /// <summary>The gold of the plain troops that the squad, behind an escort, makes up for.</summary>
    private static float Worth(Unit.Type[] squad)
    {
        Unit.Type[] army = [.. Levy(EscortSize), .. squad];
        var size = 3f * EscortSize;
        var settled = new List<int>();
        for (var fight = 0; fight < SearchFights; fight++)
        {
            var levy = Levy(Math.Max(Maths.Round(size), 1));
            var margin = fight % 2 == 0 ? Arena.Fight(army, levy) : -Arena.Fight(levy, army);
            // A win makes the next levy larger and a loss makes it smaller. From 21, a margin of
            // 0.5 leads to 25.7 in the first half of the fights; the second half takes smaller
            // steps, and only its levies are averaged.
            size *= 1 + margin * (fight < SearchFights / 2 ? 0.45f : 0.2f);
            if (fight >= SearchFights / 2)
                settled.Add(levy.Sum(Price));
        }
        return (float)settled.Average() - Levy(EscortSize).Sum(Price);
    }
}
