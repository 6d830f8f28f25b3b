using Harnvale.Dev;

namespace Harnvale.Tests;

/// <summary>What the check of log lines reads as a line that the code logs, however the string is written.</summary>
public sealed class SourceChecksTests
{
    [Theory]
    [InlineData("""Log.Info("Đã lưu");""", "Đã lưu")]
    [InlineData("""Log.Warning($"Đã lưu {count} lần");""", "Đã lưu {0} lần")]
    [InlineData("""Log.Error(@"Đã lưu");""", "Đã lưu")]
    [InlineData("""Log.Info($@"Đã lưu {count:0.0}");""", "Đã lưu {0:0.0}")]
    [InlineData("""Log.Info(@$"Đã lưu {count}");""", "Đã lưu {0}")]
    [InlineData("Log.Fault(\"\"\"Đã lưu\"\"\");", "Đã lưu")]
    [InlineData("""Log.Warning(string.Format("Đã lưu {0}", count));""", "Đã lưu {0}")]
    [InlineData("Log.Info(\n    $\"Hero đã đạt Max Level {MaxLevel}\");", "Hero đã đạt Max Level {0}")]
    public void EveryWayOfWritingALogLineIsRead(string code, string format)
    {
        var (number, _, read) = Assert.Single(SourceChecks.LogLines("var count = 1;\n" + code));
        Assert.Equal((2, format), (number, read));
    }
}
