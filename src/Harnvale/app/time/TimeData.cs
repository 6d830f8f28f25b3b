using System.Globalization;

namespace Harnvale;

/// <summary>Moments on the device's clock. A stamp is the seconds from 1970 to a local time, with no zone conversion.</summary>
public static class TimeData
{
    public const string cfTimeFreeWheel = "cfTimeFreeWheel";
    public const string cfTimeDailyMission = "cfTimeDailyMission";
    public const string cfTimeHiddenBox = "cfTimeHiddenBox";
    public const string cfTimeSpinAds = "cfTimeSpinAds";

    private const int SecondsPerHour = 3600;

    // About 1,500 years, which the calendar holds on either side of 1970.
    private const double LatestStamp = 5e10;

    /// <summary>The stamp of this moment.</summary>
    public static double Now => DTimeToUTime(Clock.LocalNow);

    /// <summary>The stamp at which tomorrow begins.</summary>
    public static double NextMidnight => DTimeToUTime(Clock.LocalNow.Date.AddDays(1));

    /// <summary>When the next free spin is due: -1 before the first one, 0 while none is pending.</summary>
    public static double TimeFreeWheel
    {
        get => ReadStamp(cfTimeFreeWheel, -1);
        set => WriteStamp(cfTimeFreeWheel, value);
    }

    public static double TimeFreeDailyMission
    {
        get => ReadStamp(cfTimeDailyMission, -1);
        set => WriteStamp(cfTimeDailyMission, value);
    }

    public static double TimeHiddenBox
    {
        get => ReadStamp(cfTimeHiddenBox, 0);
        set => WriteStamp(cfTimeHiddenBox, value);
    }

    public static double TimeSpinAds
    {
        get => ReadStamp(cfTimeSpinAds, 0);
        set => WriteStamp(cfTimeSpinAds, value);
    }

    public static bool IsHasSpinAds => TimeSpinAds == 0 || (long)(TimeSpinAds - Now) <= 0;

    public static void AddTimeSpinAds() => TimeSpinAds = Now + SecondsPerHour;

    public static double DTimeToUTime(DateTime moment) => (moment - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime UTimeToDTime(double seconds) => DateTime.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));

    /// <summary>Such as "01h : 02m", or "01h : 02m : 05s" with the seconds.</summary>
    public static string GetTimeStr(int countDown, bool isShowTic)
    {
        var text = $"{countDown / SecondsPerHour:00}h : {countDown % SecondsPerHour / 60:00}m";
        return isShowTic ? $"{text} : {countDown % 60:00}s" : text;
    }

    /// <summary>The stamp under a preference key; the fallback when it is absent or unreadable.</summary>
    public static double ReadStamp(string key, double fallback) =>
        Prefs.Parse<object>(key, Prefs.GetString(key), text => ParseStamp(text)) as double? ?? fallback;

    public static void WriteStamp(string key, double stamp) => Prefs.SetString(key, stamp.ToString(CultureInfo.InvariantCulture));

    private static double ParseStamp(string text) =>
        text.ToDouble() is var stamp && Math.Abs(stamp) <= LatestStamp ? stamp : throw new FormatException("it is not a date");
}
