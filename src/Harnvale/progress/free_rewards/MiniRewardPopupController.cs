/*
 * Keeps one gift drawn in advance and shows it at home when at least four hours have passed since
 * the last claim. OnStart loads the gift, or draws one, and starts a short delay, after which
 * ShowPopup opens the panel if ShouldShowPopup agrees. OnClaim pays the gift and lets SaveClaim
 * store the time together with the next gift. As both sit in one Prefs record, a restart brings
 * back the same gift instead of a new draw.
 */
using System.Globalization;

namespace Harnvale;

/// <summary>Greets the player at home with a small gift, once every few hours.</summary>
public sealed class MiniRewardPopupController : Behaviour
{
    public const string KEY_MINI_REWARD = "mini_reward_data";
    public const int INTERVAL_HOURS = 4;

    private const int Greetings = 8;
    private const float ShowDelay = 1;
    private const float GrowTime = 0.5f;

    private readonly Label txtTitle = Kit.Text("", 18).Wrapped();
    private readonly Label txtReward = Kit.Text("", 26).Coloured(Palette.Gold);
    private readonly Label txtRewardName = Kit.Text("", 17).Muted().Named("RewardName");
    private readonly Image spReward = Kit.Icon("icons/home/gift", 48);
    private readonly Column popup = Kit.Panel().Named("MiniReward").Wide(300).Padded(new Edges(14, 10, 14, 12)).Blocking().Hidden();
    /// <summary>
    /// Blank until OnStart loads the stored gift. SaveClaim replaces only the stored record, so the
    /// next gift arrives here when OnStart runs again.
    /// </summary>
    private RewardData rewardData = new();

    public static MiniRewardSaveData? LoadSaveData() => Prefs.GetJson<MiniRewardSaveData>(KEY_MINI_REWARD);

    /// <summary>
    /// A missing or empty time fails to parse, which makes the first gift due at once. Otherwise
    /// both times are universal: a claim at 08:00 keeps the popup away at 11:59 and allows it at
    /// 12:00.
    /// </summary>
    public static bool ShouldShowPopup() =>
        !DateTime.TryParse(LoadSaveData()?.lastClaimTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var claimed)
        || (Clock.UtcNow - claimed).TotalHours >= INTERVAL_HOURS;

    /// <summary>Notes a claim, and draws the gift that comes after it.</summary>
    public static void SaveClaim(DateTime utc) => Save(new MiniRewardSaveData
    {
        lastClaimTime = DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("O"),
        rewardData = RewardDropGenerator.GenMiniReward(),
    });

    protected override void OnStart()
    {
        LoadOrGenerateReward();
        Run(ShowPopupAfterDelay());
    }

    private static void Save(MiniRewardSaveData record)
    {
        Prefs.SetJson(KEY_MINI_REWARD, record);
        Prefs.Save();
    }

    // It stands among the cards of the home screen, which the camp keeps clear of, so the player may also ignore it.
    [HomeWidget(HomeSpot.Greeting)]
    private static Widget Build()
    {
        var gift = new MiniRewardPopupController();
        var claimButton = Kit.Button("Claim", Tone.Green, gift.OnClaim).Named("btnClaimMini").Sized(100, 44);
        // The hint reads the gift through a lambda when it is asked for, because OnStart has yet
        // to load the gift while the widget is being built.
        var picture = Hint.On(new Widget().Sized(52, 52).Holding(Kit.Rays(100), gift.spReward), () => Prizes.HintOf(gift.rewardData.currency));
        var prize = new Row(10, picture, new Column(0, gift.txtReward.Left(), gift.txtRewardName.Left()).Grown(), claimButton);
        gift.popup.Holding(gift.txtTitle.Left(), prize);
        return new Widget().Holding(gift.popup).With(gift);
    }

    private void LoadOrGenerateReward()
    {
        var record = LoadSaveData() ?? new MiniRewardSaveData();
        // A drawn gift is saved before it is shown, and the record keeps its lastClaimTime, so
        // filling in a gift does not restart the wait.
        if (record.rewardData == null)
        {
            record.rewardData = RewardDropGenerator.GenMiniReward();
            Save(record);
        }
        rewardData = record.rewardData;
    }

    private IEnumerable<Wait> ShowPopupAfterDelay()
    {
        yield return Wait.Seconds(ShowDelay);
        // Checked once, after the delay. A gift that falls due later waits for the next OnStart.
        if (ShouldShowPopup())
            ShowPopup();
    }

    private void ShowPopup()
    {
        UpdateRewardUI();
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        popup.Active = true;
        popup.Scaled(0).ScaleTo(1, GrowTime).Eased(Ease.OutBack);
    }

    private void UpdateRewardUI()
    {
        txtTitle.Term = $"hello_{Dice.Cosmetic.Next(Greetings)}";
        // A gift without an icon of its own leaves the current picture in place.
        spReward.Picture = Prizes.IconOf(rewardData) ?? spReward.Picture;
        txtReward.Text = $"+{Math.Max(rewardData.reward, 1)}";
        txtRewardName.Term = Prizes.TermOf(rewardData.currency);
    }

    private void OnClaim()
    {
        // The panel is hidden before the gift is paid, so a second click stops here instead of
        // paying again.
        if (!popup.Active)
            return;
        popup.Active = false;
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        SupportFunc.ReceiveAdward(Prizes.IconOf(rewardData), rewardData, LocalType.MINI_REWARD);
        SaveClaim(Clock.UtcNow);
        HomeUI.instance?.LoadUI();
    }
}

/// <summary>What is stored of the greeting's gift.</summary>
public sealed class MiniRewardSaveData
{
    /// <summary>Universal time in ISO 8601; empty before the first claim.</summary>
    public string lastClaimTime = "";
    /// <summary>
    /// Null until a gift has been drawn, which LoadOrGenerateReward takes as its cue to draw one.
    /// </summary>
    public RewardData? rewardData;
}
