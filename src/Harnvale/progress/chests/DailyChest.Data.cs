/*
 * Runs the daily chest as a cycle stored in Prefs: WAITING, READY, UNLOCKING, COLLECT and back to
 * WAITING. UpdateState makes the two steps that depend on time, while StartUnlocking and Collect
 * make the two that the player asks for. Start times are stored rather than time left, so the
 * timers go on while the game is closed. Enter saves the whole record, so the times that belong to
 * a new state must be set before it is called.
 */
namespace Harnvale;

public sealed partial class DailyChest
{
    /// <summary>The stored state of the daily chest. Its times are UTC.</summary>
    public sealed class DailyChestData
    {
        private const float SecondsPerGem = 10;
        /// <summary>
        /// Save sets this bit and ReadTime masks it off. It lies above the ticks of the latest
        /// DateTime (about 4.6e18 against 3.2e18), so it never alters the time.
        /// </summary>
        private const long UtcMark = 1L << 62;

        /// <summary>
        /// Holds when the chest was last collected; the wait for the next one counts from here.
        /// </summary>
        public DateTime timeOfLastUnlock = LongAgo;
        public DateTime timeStartedUnlocking = LongAgo;
        public bool hasBeenOpened = true;
        public DAILY_CHEST_STATE currentState;

        public enum DAILY_CHEST_STATE { WAITING, READY, UNLOCKING, COLLECT }

        /// <summary>
        /// Two days is longer than both timers, so a time set to this has already run out.
        /// </summary>
        private static DateTime LongAgo => Clock.UtcNow.AddDays(-2);

        public static DailyChestData Load()
        {
            var state = Prefs.GetString(nameof(currentState));
            // A state text that matches no member makes Array.Find return the default, WAITING.
            // With a last unlock of LongAgo, the first UpdateState then moves on to READY.
            var data = new DailyChestData
            {
                hasBeenOpened = Prefs.GetInt(nameof(hasBeenOpened), 1) == 1,
                currentState = Array.Find(Enum.GetValues<DAILY_CHEST_STATE>(), known => known.ToString() == state),
                timeOfLastUnlock = ReadTime(nameof(timeOfLastUnlock)),
                timeStartedUnlocking = ReadTime(nameof(timeStartedUnlocking)),
            };
            Log.Info($"Daily chest collected {data.timeOfLastUnlock:u}, started {data.timeStartedUnlocking:u}");
            return data;
        }

        public void Save()
        {
            Prefs.SetBool(nameof(hasBeenOpened), hasBeenOpened);
            Prefs.SetString(nameof(currentState), currentState.ToString());
            Prefs.SetString(nameof(timeOfLastUnlock), (timeOfLastUnlock.Ticks | UtcMark).ToString());
            Prefs.SetString(nameof(timeStartedUnlocking), (timeStartedUnlocking.Ticks | UtcMark).ToString());
            Prefs.Save();
        }

        /// <summary>Runs every frame, so it saves only when the state changes.</summary>
        public void UpdateState()
        {
            if (currentState == DAILY_CHEST_STATE.WAITING && TimeLeftToWait() < TimeSpan.Zero)
            {
                Log.Info("Chest now ready");
                Enter(DAILY_CHEST_STATE.READY);
            }
            else if (currentState == DAILY_CHEST_STATE.UNLOCKING && TimeLeftToUnlock() < TimeSpan.Zero)
            {
                Log.Info("Chest now ready to collect");
                Enter(DAILY_CHEST_STATE.COLLECT);
            }
        }

        public DAILY_CHEST_STATE GetCurrentState()
        {
            UpdateState();
            return currentState;
        }

        /// <summary>
        /// Negative once the wait is over. Collected 5 hours ago gives -5 + 12 = 7 hours left.
        /// </summary>
        public TimeSpan TimeLeftToWait() => timeOfLastUnlock - Clock.UtcNow + TIME_UNTIL_NEXT;

        public TimeSpan TimeLeftToUnlock() => timeStartedUnlocking - Clock.UtcNow + TIME_TO_UNLOCK;

        /// <summary>
        /// One gem for each started 10 seconds: the full 6 hours cost 2160, the last second 1.
        /// </summary>
        public int GetGemCostToSkip() => Maths.Ceiling((float)TimeLeftToUnlock().TotalSeconds / SecondsPerGem);

        public void StartUnlocking()
        {
            timeStartedUnlocking = Clock.UtcNow;
            Enter(DAILY_CHEST_STATE.UNLOCKING);
        }

        public void SkipUnlocking()
        {
            var cost = GetGemCostToSkip();
            ShopData.Load();
            // Once the time is up the cost is negative, and spending it would pay the player.
            if (cost <= 0 || ShopData.gems < cost)
                return;
            ShopData.SpendGems(cost);
            // The state stays UNLOCKING here. The backdated start leaves 6 - 48 = -42 hours, so
            // the next UpdateState enters COLLECT.
            timeStartedUnlocking = LongAgo;
            Save();
        }

        public void Collect()
        {
            if (currentState != DAILY_CHEST_STATE.COLLECT)
                return;
            (hasBeenOpened, timeOfLastUnlock) = (true, Clock.UtcNow);
            Enter(DAILY_CHEST_STATE.WAITING);
            ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 1, hasAnimation: false);
            AwardedChestPopup.AwardedChest();
        }

        /// <summary>
        /// Falls back to LongAgo for text that is not a number and for ticks beyond
        /// DateTime.MaxValue, on which the constructor would throw.
        /// </summary>
        private static DateTime ReadTime(string key) =>
            long.TryParse(Prefs.GetString(key), out var stored) && (stored & (UtcMark - 1)) is var ticks && ticks <= DateTime.MaxValue.Ticks
                ? new DateTime(ticks, DateTimeKind.Utc)
                : LongAgo;

        private void Enter(DAILY_CHEST_STATE state)
        {
            currentState = state;
            Save();
        }
    }
}
