namespace Harnvale;

/// <summary>Named cooldowns on the device's clock. One that was never started is free.</summary>
public static class TimeUtils
{
    public static bool IsFree(string key) => (long)(TimeData.Now - GetNextTime(key)) > 0;

    public static double GetNextTime(string key) => TimeData.ReadStamp(key, 0);

    public static void SetNextTime(string key, int seconds) => TimeData.WriteStamp(key, TimeData.Now + seconds);
}
