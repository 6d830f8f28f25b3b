/*
 * Runs the gift calendar on two stored counts, received and unlocked; a gift is waiting when
 * unlocked is the higher. CheckDailyGift raises the unlocked count, LoadData turns the counts into
 * day statuses and passes them to the DailyRewardUI, and Claim levels the counts, then restores
 * them if the grant fails. OnCreate reads the calendar before OnStart makes the first check, and
 * OnFrame checks again when the countdown runs out.
 */
namespace Harnvale;

/// <summary>Unlocks one more gift of the calendar each day. Days that are not claimed do not pile up.</summary>
public sealed class DailyRewardGM(DailyRewardUI ui) : Singleton<DailyRewardGM>
{
    public List<DailyRewardData> listRewards = [];
    public bool isShowClock;
    public int countDown;
    public float timer;

    public static int DailyGiftReceived
    {
        get => Prefs.GetInt(nameof(DailyGiftReceived));
        set => SetIntValue(nameof(DailyGiftReceived), value);
    }

    public static int DailyGiftUnlock
    {
        get => Prefs.GetInt(nameof(DailyGiftUnlock));
        set => SetIntValue(nameof(DailyGiftUnlock), value);
    }

    /// <summary>The midnight that began the day on which a gift was last unlocked.</summary>
    public static double CheckDailyGiftTime
    {
        get => TimeData.ReadStamp(GlobalGameConfig.CheckDailyGiftTime, 0);
        set => TimeData.WriteStamp(GlobalGameConfig.CheckDailyGiftTime, value);
    }

    public int totalDayRewards => listRewards.Count;

    public static void ResetData()
    {
        DailyGiftReceived = DailyGiftUnlock = 0;
        // Stamped with today, so that the first gift of the new round does not unlock before
        // tomorrow.
        CheckDailyGiftTime = TimeData.DTimeToUTime(Clock.LocalNow.Date);
    }

    /// <summary>
    /// For example, 3725 seconds give "01 : 02 : 05".
    /// </summary>
    public static string FormatCountDown(int seconds) => $"{seconds / 3600:00} : {seconds % 3600 / 60:00} : {seconds % 60:00}";

    public void CheckDailyGift()
    {
        var last = TimeData.UTimeToDTime(CheckDailyGiftTime);
        var today = Clock.LocalNow.Date;
        // A stamp later in the same month also counts as today: with the 10th stored and the clock
        // at the 8th, nothing unlocks.
        var isSameDay = last.Year == today.Year && last.Month == today.Month && last.Day >= today.Day;
        if (!isSameDay && DailyGiftReceived == DailyGiftUnlock)
        {
            // With 2 received and 2 unlocked, day 3 opens; while it waits the counts stay unequal,
            // so a week away still leaves just that one gift.
            DailyGiftUnlock++;
            CheckDailyGiftTime = TimeData.DTimeToUTime(today);
        }
        LoadData();
    }

    public void LoadData()
    {
        var received = DailyGiftReceived;
        isShowClock = received >= 0 && received <= totalDayRewards;
        countDown = (int)(TimeData.NextMidnight - TimeData.Now);
        ShowCountDown();
        // With 2 received and 3 unlocked, the first two days become RECEIVED and index 2, which is
        // day 3, becomes UNLOCK. LOCK is not written here, as it is the value a day starts with.
        foreach (var day in listRewards.Take(received))
            day.status = DAILYREWARD_STATUS.RECEIVED;
        if (received < DailyGiftUnlock)
            listRewards.ElementAtOrDefault(received)?.status = DAILYREWARD_STATUS.UNLOCK;
        ui.ShowBtnClaim(received != DailyGiftUnlock);
        ui.SetData(listRewards);
        // Reset only after the calendar has been drawn, so that the player still sees the last day
        // as received.
        if (received >= totalDayRewards)
            ResetData();
    }

    public void Claim(bool isX2)
    {
        if (DailyGiftReceived < DailyGiftUnlock && listRewards.Find(day => day.status == DAILYREWARD_STATUS.UNLOCK) is { } gift)
        {
            var reward = RewardDropGenerator.GenCurrency(gift.type, isX2 ? 2 * gift.reward : gift.reward);
            if (!Prizes.Admits(reward))
                return;
            // Both counts are kept, because LoadData below sets both to 0 after the last day,
            // perhaps before the grant has answered.
            var before = (DailyGiftReceived, DailyGiftUnlock);
            // Levelled before the grant, so that a second click meanwhile finds nothing to claim.
            DailyGiftReceived = DailyGiftUnlock;
            SupportFunc.ReceiveAdward(Prizes.IconOf(reward), reward, LocalType.DAILY_REWARD, granted =>
            {
                if (granted)
                    return;
                (DailyGiftReceived, DailyGiftUnlock) = before;
                Prizes.ReportFailure();
                instance?.LoadData();
            });
        }
        LoadData();
    }

    public void ShowCountDown() => ui.ShowCountDown(FormatCountDown(countDown));

    protected override void OnCreate()
    {
        base.OnCreate();
        var key = nameof(RemoteData.dailyReward_1);
        // ReadCalendar throws on a calendar without days; when Prefs.Parse yields null, the
        // built-in default is read instead.
        listRewards = Prefs.Parse(key, RemoteData.dailyReward_1, ReadCalendar) ?? ReadCalendar(RemoteData.DefaultOf(key));
    }

    protected override void OnStart() => CheckDailyGift();

    protected override void OnFrame()
    {
        if (!isShowClock || (timer += Clock.Delta) < 1)
            return;
        // The fraction beyond a second is dropped; LoadData sets the countdown from the clock
        // again at each check.
        timer = 0;
        if (countDown <= 0)
        {
            CheckDailyGift();
            return;
        }
        countDown--;
        ShowCountDown();
    }

    /// <summary>A calendar with no days is unreadable: taken as it stands, it would start the player's calendar over.</summary>
    private static List<DailyRewardData> ReadCalendar(string json) =>
        Json.Parse(json) is System.Text.Json.Nodes.JsonArray { Count: > 0 } days
            ? [.. days.Select((day, index) => new DailyRewardData(index + 1, day))]
            : throw new System.Text.Json.JsonException("the calendar holds no days");

    private static void SetIntValue(string key, int value)
    {
        Log.Info($"SetIntValue {key} {value}");
        Prefs.SetInt(key, value);
    }
}
