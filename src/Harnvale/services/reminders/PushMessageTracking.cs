/*
 * Sorts notification ids into types by numeric range and logs an analytics event for those with a
 * known type. A received notification is reported as a click, with its type and body text.
 */
namespace Harnvale;

public enum PushMessageType { Null, Planet, User_Progress, Song_Intro }

public enum PushMessageTrigger { Trigger, Send, Click }

/// <summary>Turns a delivered notification into an analytics event, by the range that its id lies in.</summary>
public static class PushMessageTracking
{
    public const int ID_NOTI_TEST = 24092418;
    public const int ID_NOTI_PLANET = 25000000;
    public const int ID_NOTI_SONG_INTRO = 26000000;
    public const int ID_NOTI_USER_PROGRESS = 27000000;
    public const string MESSAGE_TRIGGER = "message_trigger";
    public const string MESSAGE_SEND = "message_send";
    public const string MESSAGE_CLICK = "message_click";

    /// <summary>
    /// The arms must run from the highest bound down, as the first match wins: 26500000 gives
    /// Song_Intro, but would give Planet if that arm came first. Ids below 25000000, ID_NOTI_TEST
    /// among them, give Null and so log nothing.
    /// </summary>
    public static PushMessageType GetTypeByID(int id) => id switch
    {
        >= ID_NOTI_USER_PROGRESS => PushMessageType.User_Progress,
        >= ID_NOTI_SONG_INTRO => PushMessageType.Song_Intro,
        >= ID_NOTI_PLANET => PushMessageType.Planet,
        _ => PushMessageType.Null,
    };

    public static void OnNotificationReceived(Reminder notification)
    {
        if (GetTypeByID(notification.id) is not PushMessageType.Null and var type)
            SendMessage(PushMessageTrigger.Click, type, notification.body);
    }

    /// <summary>
    /// The type is sent in lower case, so User_Progress becomes "user_progress".
    /// </summary>
    public static void SendMessage(PushMessageTrigger trigger, PushMessageType type, string body) => AnalyticHelper.LogEvent(
        trigger switch { PushMessageTrigger.Click => MESSAGE_CLICK, PushMessageTrigger.Send => MESSAGE_SEND, _ => MESSAGE_TRIGGER },
        new() { ["type"] = type.ToString().ToLowerInvariant(), ["body"] = body });
}
