namespace Harnvale;

/// <summary>The win screen. It shows the rewards that the battle's ending has granted.</summary>
public sealed class WinMenu : ResultScreen
{
    public readonly SlotRewardUiDictionary rewards = [];
    public readonly Label winMessageText = Kit.Text("", 24).Wrapped();
    public readonly Label timeText = Kit.Text("", 24);
    public readonly RaisedButton btnContinue = Choice("Continue", "hud_continue", Tone.Green, "ui/signs/play", Continue).Sized(300, 68);

    private const float Lift = 12;

    // The crest's rays reach below its box, so the lines under it start past them, this and a panel's gap lower. The dialog
    // grows by that only downward, so that its ribbon keeps its place under the chest's notice.
    private const float RaysBelowCrest = 32;
    private const float PanelGap = 12;

    private readonly Row rewardRow = new(10);
    private readonly Widget raysRoom = new Widget("RaysRoom").Tall(RaysBelowCrest);
    private readonly Widget rewardWell;

    private WinMenu()
    {
        // Every currency has a slot, so that no reward can be lost.
        foreach (var currency in Enum.GetValues<Currency>())
            rewardRow.Add(rewards[currency] = new SlotRewardUI(currency).Hidden());
        rewards[Currency.GEM].iconReward.Tag = RewardFlight.LandingPadTag;
        rewards[Currency.GEM].rewardText.Tag = GemRewardEffect.TextTag;
        rewardWell = Kit.Well(Kit.Term("hud_rewards", 20).Muted(), rewardRow).Hidden();
        uiProfile.Holding(Kit.Rays(250), new Image("battle/results/victory").Floating(Anchor.Centre));
        var dialog = Kit.Dialog(Kit.Term("hud_victory", 34), null,
            uiProfile, raysRoom, new Row(16, winMessageText.Left().Grown(), Tally("ui/signs/clock", timeText)), rewardWell, _internetNote,
            btnContinue, new Row(10, btnHome, btnRestart, btnShop));
        Assemble(dialog.Wide(DialogWidth).At(0, Lift - (RaysBelowCrest + PanelGap) / 2), GemBonusForWatchingAdMenu.Build());
        Node.Attach(new KeepsToastAway());
    }

    public static WinMenu Build() => new();

    public void SetTime(float time) => timeText.Text = Game.FormatTime((int)time);

    /// <summary>Two rewards of one currency share its slot, which shows the later.</summary>
    public void SetReward(IEnumerable<GrantedReward> granted)
    {
        foreach (var slot in rewards.Values)
            slot.Active = false;
        foreach (var reward in granted)
        {
            if (!rewards.TryGetValue(reward.Reward.currency, out var slot))
                continue;
            slot.SetData(reward);
            slot.Active = true;
        }
        rewardWell.Active = rewardRow.Children.Any(slot => slot.Active);
    }

    public void ShowProfile() => WithoutCrest().EndGame(victory: true);

    public void ShowData() => WithoutCrest().ShowData();

    private BattleProfileUI WithoutCrest()
    {
        raysRoom.Active = false;
        Dialog.LocalPosition = new Vector3(0, Lift, 0);
        return ShowProfilePanel();
    }

    private static void Continue(Game game) => game.Rules.Continue(game);
}
