/*
 * Shows the daily chest's stall with just the parts that fit its state. Build wires the buttons to
 * one DailyChest, OnCreate loads its data, and OnFrame asks for the state every frame, which also
 * advances it when a timer has run out. The click handlers only play a sound or change
 * dailyChestData, and the next frame shows the outcome.
 */
using static Harnvale.DailyChest.DailyChestData;

namespace Harnvale;

/// <summary>The panel of the free chest on a timer.</summary>
public sealed partial class DailyChest : Behaviour
{
    /// <summary>
    /// Only the start time is stored, so a change here also applies to a chest that is already
    /// unlocking.
    /// </summary>
    public static readonly TimeSpan TIME_TO_UNLOCK = TimeSpan.FromHours(6);
    /// <summary>
    /// Counts from collecting, not from the start of unlocking, so a full round without a skip
    /// takes at least 12 + 6 = 18 hours.
    /// </summary>
    public static readonly TimeSpan TIME_UNTIL_NEXT = TimeSpan.FromHours(12);

    /// <summary>
    /// Null until OnCreate has run; the handlers and OnFrame rely on it being loaded.
    /// </summary>
    public DailyChestData dailyChestData = null!;

    private readonly Widget timeUntilNextAvailableChest = Kit.Icon("icons/battle/hourglass", 68).Aligned(Align.Centre).Hidden();
    private readonly RaisedButton startUnlockingChest = Kit.Button("daily_chest_start", Tone.Blue).Named("StartUnlocking").Hidden();
    private readonly Column unlockingChest = new Column(8).Hidden();
    private readonly RaisedButton collect = Kit.Button("chest_collect", Tone.Green).Named("CollectDailyChest").Hidden();
    private readonly RaisedButton skipUnlockingButton = Kit.PriceButton("SkipUnlocking", "icons/currency/GEM", Tone.Red);
    private readonly Label timeLeftToWait = Kit.Text("", 19).Wrapped();
    private readonly Bar unlockTimerBar = new(Palette.Player, 22);

    private Label gemCostToSkip => skipUnlockingButton.Label;

    public static Widget Build()
    {
        var chest = new DailyChest();
        chest.unlockingChest.Holding(
            chest.unlockTimerBar,
            new Row(10, Kit.Term("daily_chest_skip", 21).Grown(), chest.skipUnlockingButton.OnClick(chest.SkipUnlocking)));
        return ChestMenu.Stall("daily_chest_title", new Image("shop/props/daily_chest"), "daily_chest_about",
            chest.timeUntilNextAvailableChest,
            chest.timeLeftToWait,
            chest.startUnlockingChest.Sized(null, 68).OnClick(chest.StartUnlocking),
            chest.unlockingChest,
            chest.collect.Sized(null, 68).OnClick(chest.Collect)).With(chest);
    }

    /// <summary>
    /// Gives one whole unit and drops the rest: 5 h 59 min reads as 5 hours, 45 min as 45 minutes,
    /// 30 seconds as 0 minutes. Hours leaves out full days, so it suits spans below 24 hours, like
    /// the two timers here.
    /// </summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        span.Hours > 0 ? Terms.Format("daily_chest_hours", span.Hours) : Terms.Format("daily_chest_minutes", span.Minutes);

    public void StartUnlocking()
    {
        SoundManager.PlayAtCamera("Open_Chest_key_turn");
        dailyChestData.StartUnlocking();
    }

    public void SkipUnlocking() => dailyChestData.SkipUnlocking();

    public void Collect()
    {
        SoundManager.PlayAtCamera("Star_Chest_Full");
        dailyChestData.Collect();
    }

    protected override void OnCreate() => dailyChestData = Load();

    protected override void OnFrame()
    {
        var state = dailyChestData.GetCurrentState();
        timeUntilNextAvailableChest.Active = state == DAILY_CHEST_STATE.WAITING;
        startUnlockingChest.Active = state == DAILY_CHEST_STATE.READY;
        unlockingChest.Active = state == DAILY_CHEST_STATE.UNLOCKING;
        collect.Active = state == DAILY_CHEST_STATE.COLLECT;
        // Both timed states share this label; the branches below fill in its text.
        timeLeftToWait.Active = timeUntilNextAvailableChest.Active || unlockingChest.Active;
        if (unlockingChest.Active)
        {
            var left = dailyChestData.TimeLeftToUnlock();
            var cost = dailyChestData.GetGemCostToSkip();
            gemCostToSkip.Text = cost.ToString();
            // A skip that the wallet cannot pay does nothing, so its button looks so.
            skipUnlockingButton.Interactable = ShopData.gems >= cost;
            timeLeftToWait.Text = Terms.Format("daily_chest_unlocking", FormatTimeSpan(left));
            // The bar empties as time passes: 3 of 6 hours left gives 0.5.
            unlockTimerBar.Fill = (float)(left / TIME_TO_UNLOCK);
        }
        else if (timeUntilNextAvailableChest.Active)
            timeLeftToWait.Text = Terms.Format("daily_chest_waiting", FormatTimeSpan(dailyChestData.TimeLeftToWait()));
    }
}
