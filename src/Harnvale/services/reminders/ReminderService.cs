namespace Harnvale;

/// <summary>A notification that waits for its time.</summary>
public sealed class Reminder
{
    public int id;
    public string title = "";
    public string body = "";
    public string group = "";

    /// <summary>A stamp of <see cref="TimeData"/>.</summary>
    public double deliveryTime;

    /// <summary>0 for one that comes only once.</summary>
    public double repeatSeconds;
    public int badgeNumber;
    public string smallIcon = "";
    public string largeIcon = "";
}

public sealed record ReminderChannel(string Id, string Name, string Description);

/// <summary>Keeps the schedule of reminders, and shows on the desktop those that fall due while the game is open.</summary>
public sealed class ReminderService : Behaviour
{
    private const string ScheduleKey = "reminder_schedule";

    private List<Reminder> pending = [];

    public IReadOnlyList<Reminder> Pending => pending;

    public IReadOnlyList<ReminderChannel> Channels { get; private set; } = [];

    public bool Initialized => Channels.Count > 0;

    public void Initialize(params ReminderChannel[] channels) => Channels = channels;

    /// <summary>Takes the place of any reminder with the same id.</summary>
    public void Schedule(Reminder reminder)
    {
        pending.RemoveAll(other => other.id == reminder.id);
        pending.Add(reminder);
        Save();
    }

    public void Cancel(Predicate<Reminder> which)
    {
        pending.RemoveAll(which);
        Save();
    }

    protected override void OnCreate()
    {
        pending = Prefs.GetJson<JsonListHelper.Wrapper<Reminder>>(ScheduleKey)?.Datas ?? [];

        // What fell due while the game was closed has no one left to call back.
        TakeDue();
    }

    protected override void OnFrame()
    {
        if (Clock.Frame % Clock.FramesPerSecond != 0 || !pending.Exists(IsDue))
            return;
        foreach (var reminder in TakeDue())
            App.Notify?.Invoke(reminder.title, reminder.body);
    }

    private static bool IsDue(Reminder reminder) => reminder.deliveryTime <= TimeData.Now;

    private List<Reminder> TakeDue()
    {
        var due = pending.FindAll(IsDue);
        foreach (var reminder in due.Where(reminder => reminder.repeatSeconds > 0))
        {
            var missed = Math.Floor((TimeData.Now - reminder.deliveryTime) / reminder.repeatSeconds);
            reminder.deliveryTime += (missed + 1) * reminder.repeatSeconds;
        }
        Cancel(reminder => reminder.repeatSeconds <= 0 && due.Contains(reminder));
        return due;
    }

    private void Save() => Prefs.SetString(ScheduleKey, JsonListHelper.ToJson(pending));
}
