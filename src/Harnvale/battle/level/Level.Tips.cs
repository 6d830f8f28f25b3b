namespace Harnvale;

// The message box, the stance tips, and the locks that scripted levels put on the HUD.
public partial class Level
{
    private const float TipTime = 4;
    private const float BriefingTime = 7;
    private const int AttackTipArmy = 10;
    private const float AttackTipPatience = 60;
    private const float DefendTipPatience = 30;

    /// <summary>Holds back the stance tips while a script is talking.</summary>
    public bool isInRailsTutorial;

    /// <summary>A term that tells the player what is special about the level, shown as the battle starts.</summary>
    public string briefing = "";

    public string currentMessage = "";

    private static Widget? ArrowTarget => TutorialArrow.instance is { Node.Active: true, Target: { } target } ? target : null;

    public static void DisableAllInteractions() => SetInteractions(false);

    public static void EnableAllInteractions() => SetInteractions(true);

    /// <summary>The term that says why a HUD control that the level holds back does nothing now.</summary>
    public virtual string HeldReason(Control control) => ArrowTarget == null ? "hud_held_wait" : "hud_held_arrow";

    /// <summary>The control that the level waits for while it holds others back, if it waits for one.</summary>
    public virtual Widget? AwaitedControl(Control control) => ArrowTarget;

    /// <summary>Shows a term, unless it is the last one that was shown.</summary>
    public void ShowTutorialMessage(string message)
    {
        if (message == currentMessage)
            return;
        currentMessage = message;
        var box = Battle.tutorialMessage;
        box.Active = false;
        box.GetBelow<Label>()!.Text = Terms.TryGet(message, out var text) ? text : message;
        box.Active = true;
    }

    public void ShowBriefing()
    {
        if (briefing == "")
            return;
        ShowTutorialMessage(briefing);
        CallLater(BriefingTime, HideTutorialMessage);
    }

    public void HideTutorialMessage() => Game.instance?.tutorialMessage.Active = false;

    public void DelayedHideTutorialMessage() => CallLater(TipTime, HideTutorialMessage);

    public void CheckForStanceTips()
    {
        if (isInRailsTutorial)
            return;
        var player = Battle.friendlyTeam;
        var held = Clock.Time - player.timeOfStanceChange;
        var isStrong = player.militaryPopulation > AttackTipArmy && 1.5f * player.militaryPopulation > player.enemyTeam.militaryPopulation;
        var isDawdling = player.stance == Team.Stance.DEFEND && held > AttackTipPatience && levelType != LEVEL_TYPE.DEFENCE;
        if (!CampaignData.hasShownAttackTip && isStrong && isDawdling)
        {
            ShowAttackTip();
            CampaignData.hasShownAttackTip = true;
            CampaignData.Save();
        }
        if (!CampaignData.hasShownDefendTip && player.stance == Team.Stance.GARRISON && held > DefendTipPatience)
        {
            ShowDefendTip();
            CampaignData.hasShownDefendTip = true;
            CampaignData.Save();
        }
    }

    public void ShowAttackTip() => ShowTip("tip_attack", Hud.instance?.attackButton);

    public void ShowDefendTip() => ShowTip("tip_defend", Hud.instance?.defendButton);

    public void ShowReinforcementsTip() => ShowTip("tip_reinforcements", null);

    public void HideTips()
    {
        TutorialArrow.instance?.Node.Active = false;
        HideTutorialMessage();
    }

    private static void SetInteractions(bool isAllowed)
    {
        if (Hud.instance is not { } hud)
            return;
        Control[] controls = [hud.attackButton, hud.defendButton, hud.garrisonButton, hud.inventory.toggle, .. hud.unitBuildButtons];
        foreach (var control in controls)
            control.Interactable = isAllowed;
    }

    /// <summary>Shows a term for a few seconds, with the arrow at the control that it speaks of, if any.</summary>
    protected void ShowTip(string message, Widget? button)
    {
        if (button != null)
            TutorialArrow.instance?.PointAt(button, 1.5f, 1);
        ShowTutorialMessage(message);
        CallLater(TipTime, HideTips);
    }
}
