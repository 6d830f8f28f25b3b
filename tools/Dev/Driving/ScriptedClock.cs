using System.Globalization;

namespace Harnvale.Dev;

/// <summary>The wall clock of a scripted run. It moves with the frames, and goes on from where the last run on the folder ended.</summary>
public sealed class ScriptedClock(string folder) : TimeProvider
{
    /// <summary>A Wednesday morning, well away from the turn of a day, a week and a month.</summary>
    public static readonly DateTimeOffset FirstStart = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

    private DateTimeOffset start = File.Exists(FileIn(folder))
        ? DateTimeOffset.Parse(File.ReadAllText(FileIn(folder)), CultureInfo.InvariantCulture)
        : FirstStart;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(Clock.Frame * TimeSpan.TicksPerSecond / Clock.FramesPerSecond);

    public void Advance(TimeSpan span) => start += span;

    public void Save() => SaveIn(folder);

    /// <summary>Where a run on another folder is to go on from this one's time.</summary>
    public void SaveIn(string other) => File.WriteAllText(FileIn(other), GetUtcNow().ToString("O"));

    private static string FileIn(string folder) => Path.Combine(folder, "scripted-clock");
}
