/*
 * Turns requests for local notifications into Reminder records and passes them to the
 * ReminderService, which stores them and shows them when due. Channels must be set up before
 * anything is scheduled, because requests made earlier are dropped without a message. OnLoaded
 * keeps that order: it sets up the channels, then lets PushMessageConfig replace its two
 * reminders. An id names one reminder, so scheduling the same id again replaces the earlier one.
 */
namespace Harnvale;

/// <summary>The channels and icons of notifications.</summary>
public static class NOTIFICATION_CONFIG
{
    public const string MainChannel = "main_channel";
    public const string MainChannelName = "Default Game Channel";
    public const string MainChannelDescription = "Generic notifications";
    public const string ReminderChannel = "reminder_channel";
    public const string ReminderChannelName = "Reminder Channel";
    public const string ReminderChannelDescription = "Reminder notifications";
    public const string SmallNotificationName = "icon_small_notificator_icon";
    public const string LargeNotificationName = "icon_large_notificator_icon";
}

/// <summary>Schedules and cancels local notifications.</summary>
public sealed class Notifications : Singleton<Notifications>
{
    public required ReminderService manager;

    /// <summary>Once a run, from the loading scene: pushes both reminders out again.</summary>
    public void OnLoaded()
    {
        // Must precede SendNoti, whose reminders would otherwise be dropped in SendNotification.
        InitNotificationChannel();
        PushMessageConfig.SendNoti();
    }

    public void InitNotificationChannel()
    {
        // A repeated call leaves the existing channels as they are and only logs a warning.
        if (manager.Initialized)
        {
            Log.Warning("Notification already initialized.");
            return;
        }
        manager.Initialize(
            new(NOTIFICATION_CONFIG.MainChannel, NOTIFICATION_CONFIG.MainChannelName, NOTIFICATION_CONFIG.MainChannelDescription),
            new(NOTIFICATION_CONFIG.ReminderChannel, NOTIFICATION_CONFIG.ReminderChannelName,
                NOTIFICATION_CONFIG.ReminderChannelDescription));
    }

    /// <summary>
    /// An empty channel or small icon falls back to the main channel or the default icon, and a
    /// null repeat interval becomes 0 seconds, which means once. The large icon has its default in
    /// the signature, so an empty string passed for it stays empty.
    /// </summary>
    public void SendNotification(
        int id, string title, string body, DateTime deliveryTime, TimeSpan? repeatInterval = null, int? badgeNumber = null,
        string channelId = "", string smallIcon = "", string largeIcon = NOTIFICATION_CONFIG.LargeNotificationName)
    {
        if (!manager.Initialized)
            return;
        manager.Schedule(new Reminder
        {
            id = id,
            title = title,
            body = body,
            group = channelId != "" ? channelId : NOTIFICATION_CONFIG.MainChannel,
            deliveryTime = TimeData.DTimeToUTime(deliveryTime),
            repeatSeconds = repeatInterval?.TotalSeconds ?? 0,
            badgeNumber = badgeNumber ?? 0,
            smallIcon = smallIcon != "" ? smallIcon : NOTIFICATION_CONFIG.SmallNotificationName,
            largeIcon = largeIcon,
        });
    }

    public void ScheduleNotification(DateTime deliveryTime, string title, string body, int id, string smallIcon = "") =>
        SendNotification(id, title, body, deliveryTime, smallIcon: smallIcon);

    /// <summary>
    /// A null delivery time schedules nothing and logs an error, leaving any reminder with that id
    /// in place.
    /// </summary>
    public void ScheduleNotificationRepeating(DateTime? deliveryTime, TimeSpan repeatInterval, string title, string body, int id)
    {
        if (deliveryTime is { } time)
            SendNotification(id, title, body, time, repeatInterval);
        else
            Log.Error("[ScheduleNotificationRepeating] cannot create notification with deliveryTime == null");
    }

    /// <summary>
    /// Works before the channels are set up as well, since it only filters the schedule; an unknown
    /// id removes nothing.
    /// </summary>
    public void CancelNotification(int id) => manager.Cancel(reminder => reminder.id == id);

    public void CancelAllNotifications() => manager.Cancel(_ => true);
}
