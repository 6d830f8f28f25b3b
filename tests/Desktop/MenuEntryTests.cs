/*
 * Runs the launcher script with /bin/sh in folders with awkward names, then reads the
 * harnvale.desktop it leaves there as a desktop would. Unescape undoes the escapes of a value, and
 * CommandLine then splits Exec into words; the order matters, since the quoting rules apply to the
 * unescaped text. The results must equal the real paths.
 */
using System.Diagnostics;
using System.Text;
using Harnvale.Dev;

namespace Harnvale.Tests;

/// <summary>The Linux launcher rewrites the menu entry beside it so that the entry finds the game wherever its folder went.</summary>
public sealed class MenuEntryTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("Games")]
    [InlineData("my games")]
    [InlineData("100% fun")]
    [InlineData("$HOME `id` \"quoted\"")]
    [InlineData(@"back\slash")]
    public void TheEntryNamesTheGameAndItsIconInFullWhateverTheFolderIsCalled(string folderName)
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(scratch.Path, folderName, "Harnvale");
        Directory.CreateDirectory(Path.Combine(folder, "lib"));
        File.Copy(Path.Combine(Packager.LinuxFiles, "harnvale"), Path.Combine(folder, "harnvale"));
        File.WriteAllText(Path.Combine(folder, "lib", "Harnvale"), "#!/bin/sh\nprintf '%s' \"$1\"\n");
        // These bits are 755 in octal. A newly written file has no execute permission, and the
        // launcher could not run it.
        File.SetUnixFileMode(Path.Combine(folder, "lib", "Harnvale"), (UnixFileMode)0b111_101_101);

        var start = new ProcessStartInfo("/bin/sh", [Path.Combine(folder, "harnvale"), "--size 1024x600"]) { RedirectStandardOutput = true };
        using var launcher = Process.Start(start)!;
        // Reading to the end comes before the wait, since a child blocked on a full pipe would
        // never exit.
        var passedOn = launcher.StandardOutput.ReadToEnd();
        launcher.WaitForExit();
        Assert.Equal("--size 1024x600", passedOn);

        // Group headers have no equals sign and drop out. Only the first one splits a line, and a
        // key written twice throws.
        var entry = File.ReadAllLines(Path.Combine(folder, "harnvale.desktop"))
            .Where(line => line.Contains('='))
            .ToDictionary(line => line[..line.IndexOf('=')], line => Unescape(line[(line.IndexOf('=') + 1)..]));
        // For the folder back\slash, four backslashes in the file become two in Unescape and one
        // in CommandLine.
        Assert.Equal([Path.Combine(folder, "harnvale")], CommandLine(entry["Exec"]));
        Assert.Equal(Path.Combine(folder, "harnvale.png"), entry["Icon"]);
    }

    // A desktop entry's string value: backslash escapes first.
    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        // A backslash before any other character yields that character alone, and one at the very
        // end stays.
        for (var i = 0; i < value.Length; i++)
            text.Append(value[i] == '\\' && i + 1 < value.Length ? value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c } : value[i]);
        return text.ToString();
    }

    // Then its command line: words, double quotes with backslashed " ` $ \ inside, and %% for %.
    private static List<string> CommandLine(string exec)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            if (quoted && c == '\\' && i + 1 < exec.Length && "\"`$\\".Contains(exec[i + 1]))
                word.Append(exec[++i]);
            else if (c == '"')
                quoted = !quoted;
            else if (c == '%')
                Assert.Equal('%', exec[++i]);
            else if (c == ' ' && !quoted)
                Flush();
            else
                word.Append(c);
            // The branch above skipped the second sign of the pair, so "100%% fun" gives "100%
            // fun".
            if (c == '%')
                word.Append('%');
        }
        Assert.False(quoted, exec);
        Flush();
        return words;

        void Flush()
        {
            // Empty words are dropped, so several spaces in a row separate words as one does.
            if (word.Length > 0)
                words.Add(word.ToString());
            word.Clear();
        }
    }
}
