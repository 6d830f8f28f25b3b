using System.CommandLine;

namespace Harnvale.Tests;

public sealed class PlayerHelpTests
{
    // A player has the unpacked game and nothing else: the help names the program they started and no developer's tools.
    [Fact]
    public void TheHelpNamesTheProgramAPlayerStartsAndNothingOfTheSourceTree()
    {
        var said = new StringWriter();
        var exit = Harnvale.Desktop.Program.Command().Parse("--help").Invoke(new InvocationConfiguration { Output = said });

        Assert.Equal(0, exit);
        var help = said.ToString();
        var startedAs = OperatingSystem.IsWindows() ? "Harnvale.exe" : OperatingSystem.IsLinux() ? "harnvale" : "Harnvale";
        Assert.Contains($"\n  {startedAs} [options]", help.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("Harnvale.Desktop", help);
        Assert.DoesNotContain("./run", help);
        Assert.Contains("--data <DIR>", help);
        Assert.Contains("--server <URL>", help);
    }
}
