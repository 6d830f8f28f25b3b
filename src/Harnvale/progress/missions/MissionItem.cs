namespace Harnvale;

/// <summary>One row of the missions screen.</summary>
public sealed class MissionItem : GoalRow
{
    private Mission? mission;
    private Widget? sprIcon;

    public MissionItem() => btnClaim.Clicked += OnBtnClaimClick;

    public void Init(Mission shown)
    {
        if (mission?.id != shown.id)
        {
            sprIcon?.DestroyNow();
            sprIcon = iconSlot.Add(MissionsUI.GetIcon(shown.id, IconSize));
        }
        mission = shown;
        var amount = SupportFunc.FormatMoney(shown.amount);
        var title = Terms.TryGet(shown.title, out var translated) ? translated : shown.title;
        lbTitle.Text = Title(title, new Counted.Number(shown.amount, $"<b>{amount}</b>"));
        lbReward.Text = $"+{shown.reward}";
        progress.Fill = shown.amount == 0 ? 1 : shown.GetPercentComplete();
        progress.Label.Text = $"{shown.GetCurrentProcess()}/{amount}";
        ShowState(shown.IsReceived(), shown.IsCanReceive());
    }

    /// <summary>The title comes with the remote missions, so a brace out of place shows as it stands.</summary>
    private static string Title(string title, Counted.Number amount)
    {
        try
        {
            return Terms.Fill(title, amount);
        }
        catch (FormatException)
        {
            return title;
        }
    }

    public void OnBtnClaimClick()
    {
        if (mission?.IsCanReceive() != true)
            return;
        // The mark comes first, so that the wallet's save writes both at once.
        mission.Claim();
        ShopData.GiveGems(mission.reward, hasAnimation: true, "Gems", lbReward);
        AnalyticsController.LogButtonClick(StringConfig.Btn_ClaimMission);
        MissionsGM.Required.ShowAll(keepPosition: true);
    }
}
