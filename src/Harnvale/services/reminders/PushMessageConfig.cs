/*
 * Schedules two reminders, 11 and 24 hours from now, sharing one randomly picked text. Each call
 * of SendNoti cancels the previous pair under the same two ids, so starting the game again pushes
 * both back. Without a Notifications instance, nothing is cancelled or scheduled.
 */
namespace Harnvale;

/// <summary>The two reminders that call back a player who stays away.</summary>
public static class PushMessageConfig
{
    public const int ID_SEND_NOTI_1 = 2500001;
    public const int ID_SEND_NOTI_2 = 2500002;
    public const int s_startTime = 9;
    public const int s_endTime = 21;

    private const string DisplayName = "Harnvale";
    private const int TextCount = 10;
    private const int FirstAfterHours = 11;
    private const int SecondAfterHours = 24;

    /// <summary>
    /// Looks up "reminder_1" to "reminder_10" at each access, so SendNoti picks from the terms as
    /// they are then.
    /// </summary>
    public static string[] bodys => [.. Enumerable.Range(1, TextCount).Select(number => Terms.Get($"reminder_{number}"))];

    public static void SendNoti()
    {
        CancelNotification();
        var body = bodys[Dice.Cosmetic.Next(TextCount)];
        ScheduleNotification(ID_SEND_NOTI_1, body, FirstAfterHours);
        ScheduleNotification(ID_SEND_NOTI_2, body, SecondAfterHours);
    }

    /// <summary>
    /// Counts from the local clock: at 20:00, 11 hours gives 07:00 the next day.
    /// </summary>
    public static void ScheduleNotification(int id, string body, int hours) =>
        Notifications.instance?.ScheduleNotification(Clock.LocalNow.AddHours(hours), DisplayName, body, id);

    public static void CancelNotification()
    {
        Notifications.instance?.CancelNotification(ID_SEND_NOTI_1);
        Notifications.instance?.CancelNotification(ID_SEND_NOTI_2);
    }

    public static bool IsEnable() => RemoteData.EnableNotification;

    public static bool IsInSleepHoursLocalTime(DateTime time) => time.Hour is >= s_startTime and < s_endTime;

    public static bool IsLessStartTimeHoursLocalTime(DateTime time) => time.Hour < s_startTime;

    public static bool IsGreaterEndHoursLocalTime(DateTime time) => time > time.Date.AddHours(s_endTime);
}
