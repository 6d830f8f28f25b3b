/*
 * Turns the command line into session options and plays a script with them. The script is read in
 * full before the session starts, and the file's name goes along with its text.
 */
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Runs the real game from a script.</summary>
internal static class PlayVerb
{
    [Verb]
    public static Command Describe()
    {
        var script = new Argument<string>("SCRIPT") { Description = "A file of steps (docs/testing.md), or - for standard input." };
        var window = new Option<bool>("--window") { Description = "Show the run, at the player's pace when there is a display." };
        var wav = new Option<string?>("--wav") { Description = "Write the sound of the run to this WAV file." };
        var command = new Command("play", "Run the game from a script.")
        {
            script, SharedOptions.Data, SharedOptions.Size, SharedOptions.Server, SharedOptions.Developer, DevOptions.Seed, window, wav,
        };
        command.SetAction(given =>
        {
            var file = given.GetRequiredValue(script);
            var text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
            // Made even when a data folder is given, but used only without one, so that a plain
            // run starts from a folder of its own.
            using var scratch = new ScratchFolder();
            var options = Session.Options(given.GetValue(SharedOptions.Data) ?? scratch.Path) with
            {
                Size = given.GetValue(SharedOptions.Size),
                Server = given.GetValue(SharedOptions.Server),
                Developer = given.GetValue(SharedOptions.Developer),
                Seed = given.GetValue(DevOptions.Seed),
            };
            // Stays null without --wav, which using accepts. Being declared last, the recording is
            // closed before the scratch folder goes.
            using var recording = given.GetValue(wav) is { } path ? new MixRecording(path) : null;
            new Script(file, text).Play(options, given.GetValue(window) ? Viewing.Watched : Viewing.ShotsOnly, recording);
        });
        return command;
    }
}
