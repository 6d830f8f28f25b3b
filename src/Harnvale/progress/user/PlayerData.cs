namespace Harnvale;

/// <summary>The days on which the game was opened.</summary>
public static class PlayerData
{
    public const string USER_DAY = "User_Day";
    public const string LAST_LOGIN_DAY = "LastLoginDay";

    public static int UserDay
    {
        get => Prefs.GetInt(USER_DAY);
        set => Prefs.SetInt(USER_DAY, value);
    }

    /// <summary>No zone is converted, so the result is the same for a local and a universal epoch.</summary>
    public static double DTimeToUTime(DateTime moment, bool local = false) => TimeData.DTimeToUTime(moment);

    public static double GetLastLoginDay() => TimeData.ReadStamp(LAST_LOGIN_DAY, 0);

    public static void SetLastLoginDay() => TimeData.WriteStamp(LAST_LOGIN_DAY, DTimeToUTime(Clock.LocalNow.Date));
}
