/*
 * Holds each option as one static instance, so that a command can add it and later read its value
 * through the same object; the options with their own parsers report unusable text as a parse
 * error through Refuse.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Harnvale.Desktop;

/// <summary>The command-line options that the game and the workbench have in common.</summary>
public static class SharedOptions
{
    public static readonly Option<string> Data = new("--data") { Description = "The folder of saved progress.", HelpName = "DIR" };
    public static readonly Option<bool> Developer = new("--developer") { Description = "Show test buttons and developer panels." };

    /// <summary>
    /// WindowSize.Usual applies when the option is left out; a null from WindowSize.Read is what
    /// leads to the refusal.
    /// </summary>
    public static readonly Option<WindowSize> Size = new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Usual,
        CustomParser = given => WindowSize.Read(given.Tokens[0].Value)
            ?? Refuse<WindowSize>(given, $"--size takes WIDTHxHEIGHT, from {WindowSize.Smallest} to {WindowSize.Largest}."),
    };

    public static readonly Option<Uri?> Server = new("--server")
    {
        Description = "A shared server, in place of the backend inside the game.",
        HelpName = "URL",
        CustomParser = given => Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? url
            : Refuse<Uri>(given, "--server takes an address that starts with http:// or https://."),
    };

    /// <summary>
    /// The added error marks the parse as failed; the default returned only completes the parser's
    /// expression and is no usable value.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult given, string reason)
    {
        given.AddError(reason);
        return default;
    }
}
