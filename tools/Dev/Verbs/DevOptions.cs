/*
 * Holds one shared instance of each option, which a verb both adds to its command and uses as the
 * key to read the value.
 */
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Options that several verbs take.</summary>
public static class DevOptions
{
    public static readonly Option<int> Seed =
        new("--seed") { Description = "Seeds the dice.", DefaultValueFactory = _ => Session.UsualSeed };
    public static readonly Option<string> Only = new("--only") { Description = "Only the views with this in their name; a,b for several." };
}
