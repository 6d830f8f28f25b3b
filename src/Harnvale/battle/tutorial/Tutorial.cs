/*
 * Leads a new player through recruiting, attacking and defending with a chain of step methods.
 * OnPhysicsStep invokes the step held in state until the battle ends; Next names the following
 * step and restarts Elapsed, and a null state ends the chain. Alongside it, Await records which
 * control the step is waiting for and why the others are held, and the two overrides report that
 * to the caller. Steps lock and unlock buttons as they go, so a step that narrows the controls
 * relies on a later one to open them again.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>
/// The first campaign level. It hands the player the controls one at a time; each step runs in every physics step until it
/// names the next.
/// </summary>
public sealed class Tutorial : Level
{
    public const string HasSeenKey = "hasSeenTheTutorial";

    private const int MinerPrice = 150;
    private const int GoldForTwoSwords = 350;
    private const float ArrowLife = 0.1f;

    private State? state;
    private float stateChangeTime;

    // What a press on a held button is told, and the button that the step waits for instead.
    private string heldReason = "tutorial_held_miner";
    private Widget? awaited;

    private delegate void State();

    private static Hud Controls => Hud.Required;

    private static Team Player => Battle.friendlyTeam;

    private static Button MinerButton => Controls.unitBuildButtons[0];

    private static Button SwordButton => Controls.unitBuildButtons[1];

    private float Elapsed => Clock.Time - stateChangeTime;

    public override void LoadAi()
    {
        base.LoadAi();
        // At the lowest difficulty value the lesson runs without the inventory.
        if (CampaignData.difficulty == 0)
            Controls.inventoryHud.Active = false;
    }

    public override string HeldReason(Control control) => heldReason;

    public override Widget? AwaitedControl(Control control) => awaited;

    /// <summary>
    /// Gives the enemy the same three units that LookAtTheEnemy would have given, and clears state
    /// so that no further step runs.
    /// </summary>
    public void SkipTutorial()
    {
        Battle.enemyTeam.BuildUnits(ARCHER, MINER, MINER);
        Player.BuildUnits(MINER, MINER, KELVORN, KELVORN);
        Controls.skipTutorialButton.Active = false;
        state = null;
        HideTips();
        EnableAllInteractions();
    }

    protected override void OnStart()
    {
        state = Begin;
        Controls.skipTutorialButton.GetAllBelow<Button>().ForEach(button => button.Clicked += SkipTutorial);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Hidden anew in each frame, so it does not stay visible if something else shows it.
        Controls.minerControls.blockButton?.Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!Battle.hasEnded)
            state?.Invoke();
        // Outside the step logic, so it also holds after the lesson: an enemy with a military
        // population of two or more loses its gold in each physics step and cannot save for more.
        if (Battle.enemyTeam.militaryPopulation >= 2)
            Battle.enemyTeam.gold = 0;
    }

    private static void Point(Widget control, float distance) => TutorialArrow.instance?.PointAt(control, distance, ArrowLife);

    private static void AllowStances(bool garrison, bool defend, bool attack)
    {
        Controls.garrisonButton.Interactable = garrison;
        Controls.defendButton.Interactable = defend;
        Controls.attackButton.Interactable = attack;
    }

    private static void LetGoOfUnit()
    {
        if (UserInterface.instance is { unitSelected: not null } input)
            input.DeselectUnit();
    }

    /// <summary>
    /// Both values last until the next call, so a step that asks for nothing calls Await(null) to
    /// drop the previous step's button and reason.
    /// </summary>
    private void Await(Widget? control, string reason = "hud_held_wait") => (awaited, heldReason) = (control, reason);

    private void Next(State? step)
    {
        state = step;
        stateChangeTime = Clock.Time;
    }

    private void Begin()
    {
        SwordButton.Interactable = false;
        AllowStances(false, false, false);
        // With no passive income on either side, the player's gold depends on the miner, which is
        // why the first step insists on one.
        Battle.friendlyStatue.isPassiveIncomeEnabled = Battle.enemyStatue.isPassiveIncomeEnabled = false;
        isInRailsTutorial = true;
        Log.Info($"{HasSeenKey}: {Prefs.GetInt(HasSeenKey)}");
        Controls.skipTutorialButton.Active = true;
        Next(BuildAMiner);
    }

    private void BuildAMiner()
    {
        ShowTutorialMessage("tutorial_build_miner");
        Point(MinerButton, 1);
        Await(MinerButton, "tutorial_held_miner");
        var isOrdered = Player.numberOfUnitsInBuildQueues[MINER] > 0;
        // The skip button goes as soon as a miner is ordered or can no longer be paid for.
        // Cancelling the order later does not bring it back.
        if (isOrdered || Player.gold < MinerPrice)
            Controls.skipTutorialButton.Active = false;
        if (!isOrdered)
            return;
        HideTips();
        Next(WaitForTheMiner);
    }

    private void WaitForTheMiner()
    {
        // Nothing is asked of the player while the miner is on its way; eight seconds after the
        // order the lesson goes on.
        Await(null);
        // Without a miner there would never be gold again, so a cancelled order starts the lesson over.
        if (Player.numberOfUnitsInBuildQueues[MINER] + Player.NumberOfUnitsOfType(MINER) == 0)
        {
            currentMessage = "";
            Next(BuildAMiner);
        }
        else if (Elapsed > 8)
            Next(DeselectTheMiner);
    }

    private void DeselectTheMiner()
    {
        if (UserInterface.instance?.UnitSelected != null)
        {
            ShowTutorialMessage("tutorial_deselect_miner");
            Point(Controls.deselectButton, 0.5f);
            Await(Controls.deselectButton, "tutorial_held_deselect");
            return;
        }
        // Assigned, not added, so the next step starts from the same amount however much was left
        // or mined.
        Player.gold = GoldForTwoSwords;
        Next(BuildTwoSwords);
    }

    private void BuildTwoSwords()
    {
        var standing = Player.NumberOfUnitsOfType(KELVORN);
        // The whole queue counts as swords, since the miner button is locked in this step. One
        // standing and one queued make 2: the third message shows and the arrow goes. Cancelling
        // the queued one makes it 1 again, and the arrow returns.
        var ordered = standing + Player.buildQueue.Count;
        SwordButton.Interactable = true;
        MinerButton.Interactable = false;
        ShowTutorialMessage(ordered switch
        {
            0 => "tutorial_build_kelvorn_1",
            1 => "tutorial_build_kelvorn_2",
            _ => "tutorial_build_kelvorn_3",
        });
        if (ordered < 2)
        {
            Point(SwordButton, 1);
            Await(SwordButton, "tutorial_held_recruits");
        }
        else
            Await(null, "tutorial_held_recruits_coming");
        // Orders are not enough; both recruits must be standing before the attack is taught.
        if (standing < 2)
            return;
        HideTutorialMessage();
        Next(OrderTheAttack);
    }

    private void OrderTheAttack()
    {
        Await(null);
        // Begin locked the stance buttons and the attack button opens after six seconds, so the
        // order normally comes after the prompt.
        if (Player.IsStanceAttack())
        {
            AllowStances(true, true, true);
            HideTips();
            Next(LookAtTheEnemy);
        }
        else if (Elapsed > 6)
        {
            ShowTutorialMessage("tutorial_attack");
            Controls.attackButton.Interactable = true;
            Point(Controls.attackButton, 0.5f);
            Await(Controls.attackButton, "tutorial_held_attack");
        }
    }

    private void LookAtTheEnemy()
    {
        Await(null);
        // Passes when the player has scrolled far enough for the enemy statue to lie left of the
        // view's right edge, or after eight seconds without that.
        if (Battle.enemyStatue.X < Camera.View.Max.X || Elapsed > 8)
        {
            Clock.TimeScale = 1;
            Controls.swipeAnimation.Active = false;
            Battle.enemyTeam.BuildUnits(ARCHER, MINER, MINER);
            Player.BuildUnit(MINER);
            Next(ShowTheStatue);
        }
        else if (Elapsed > 2)
        {
            LetGoOfUnit();
            ShowTutorialMessage("tutorial_swipe");
            Controls.swipeAnimation.Active = true;
        }
    }

    private void ShowTheStatue()
    {
        if (Elapsed < 5)
        {
            ShowTutorialMessage("tutorial_kill_statue");
            FixCameraToPosition(Battle.cameraBounds.Right);
            LetGoOfUnit();
            return;
        }
        HideTutorialMessage();
        EnableAllInteractions();
        // Saved here, before the remaining hints, so a player who leaves during those still counts
        // as having seen the lesson.
        Prefs.SetInt(HasSeenKey, 1);
        Prefs.Save();
        Next(WaitForLosses);
    }

    private void WaitForLosses()
    {
        // Both are needed: more than ten seconds in this step and two losses. The losses count
        // from the start of the battle and include miners.
        if (Elapsed <= 10 || Player.unitsLost < 2)
            return;
        ShowTutorialMessage("tutorial_build_up");
        Next(SuggestMoreSwords);
    }

    private void SuggestMoreSwords()
    {
        // The message put up by the previous step stays for these four seconds, with the arrow
        // beside it.
        Point(SwordButton, 0.5f);
        if (Elapsed <= 4)
            return;
        HideTutorialMessage();
        Next(SuggestDefending);
    }

    private void SuggestDefending()
    {
        // A player who defends unprompted passes without seeing the tip.
        if (Player.stance == Team.Stance.DEFEND)
        {
            AllowStances(true, true, true);
            HideTips();
            Next(Finish);
        }
        else if (Player.unitsLost >= 4 && Player.IsStanceAttack() && Player.militaryPopulation <= 2)
        {
            ShowTutorialMessage("tutorial_defend_tip");
            // Defending is now the one stance on offer, and the other two stay locked until the
            // branch above sees it chosen, even if the army grows again.
            AllowStances(garrison: false, defend: true, attack: false);
            Point(Controls.defendButton, 0.5f);
            Await(Controls.defendButton, "tutorial_held_defend");
        }
    }

    private void Finish()
    {
        // Leaves four quiet seconds after the last order before the level stops counting as a
        // guided lesson.
        if (Elapsed <= 4)
            return;
        isInRailsTutorial = false;
        state = null;
    }
}
