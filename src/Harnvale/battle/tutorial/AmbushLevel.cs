/*
 * Runs a scripted lesson as a chain of step methods held in one delegate. OnFrame invokes the
 * current step while the battle runs unpaused; a step repeats its message, arrow and camera hold
 * until its condition is met, then names its successor through Transition or MoveOn, which restart
 * timeInState. SkipTutorial and the end of the garrison lesson both lead to EnterAmbush, which
 * unlocks the controls and hands over to Ambush for the rest of the battle. The lent gold rush is
 * tracked across all steps and settled in OnDestroy.
 */
namespace Harnvale;

/// <summary>
/// The second lesson: items, garrisoning and defending, and then an ambush that must be survived until sunset.
/// Each step runs in every frame until it names the next.
/// </summary>
public sealed class AmbushLevel : SunsetLevel
{
    private const ShopData.Item GoldRush = ShopData.Item.MINER_GOLD_RUSH;
    private const int GoldForSkipping = 400;
    private const int StockpileGold = 650;
    private const float ArrowLife = 0.1f;

    /// <summary>The music of the lesson; the level's own starts with the ambush.</summary>
    public string beginingAudioLoop = "";

    private State? state;
    private float timeInState;

    /// <summary>1 while the gold rush that the lesson lent has not been cast.</summary>
    private int hustlesToSubtract;

    private bool hasShownBuildSomeUnitsTip;

    private delegate void State();

    private static Hud Controls => Hud.Required;

    private static HudInventory Items => HudInventory.Required;

    private static Team Player => Battle.friendlyTeam;

    /// <summary>
    /// EnterAmbush is set as the next step, not called, so it still waits for OnFrame's checks. An
    /// uncast gold rush stays lent and can be used in the ambush.
    /// </summary>
    public void SkipTutorial()
    {
        Controls.skipTutorialButton.Active = false;
        Clock.TimeScale = 1;
        Player.AddGold(GoldForSkipping);
        Player.BuildUnits(Unit.Type.KELVORN, Unit.Type.KELVORN);
        Transition(EnterAmbush);
    }

    protected override bool IsWon() => HasSunSet;

    protected override void OnStart()
    {
        state = Begin;
        Battle.backgroundMusic.Play(Sounds.Get(beginingAudioLoop));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Checked before the step runs, so the casting step sees the 0 in the same frame.
        if (Player.IsSpellActive(GoldRush))
            hustlesToSubtract = 0;
        if (!Battle.hasEnded && Battle.hasStarted && !Controls.pauseMenu.Active)
            state?.Invoke();
        timeInState += Clock.Delta;
    }

    protected override void OnDestroy()
    {
        // Takes the lent item back if it was never cast, so the player does not keep it after the
        // lesson.
        if (hustlesToSubtract == 1)
            ShopData.ConsumeItem(GoldRush);
    }

    /// <summary>
    /// The arrow lives 0.1 seconds, so a step must call this in each frame; once the step stops,
    /// the arrow goes out by itself.
    /// </summary>
    private static void Point(Widget control, float distance) => TutorialArrow.instance?.PointAt(control, distance, ArrowLife);

    private static void LookHome() => FixCameraToPosition(Battle.cameraBounds.Left);

    /// <summary>Lets the battle wait for a player who has not done what is asked.</summary>
    private static void SlowTime() => Clock.TimeScale *= 0.9f;

    private static void OfferOnlyTheGoldRush()
    {
        foreach (var (item, card) in Items.itemToButtons)
            card.Node.Active = item == GoldRush;
    }

    private void Transition(State next)
    {
        state = next;
        timeInState = 0;
    }

    /// <summary>
    /// Use this in place of Transition after a step that slowed time or showed tips, as neither is
    /// undone otherwise.
    /// </summary>
    private void MoveOn(State next)
    {
        Clock.TimeScale = 1;
        HideTips();
        Transition(next);
    }

    private void Begin()
    {
        DisableAllInteractions();
        pauseSpawnGroups = isInRailsTutorial = true;
        ShopData.BuyItem(GoldRush, isFree: true);
        hustlesToSubtract = 1;
        Items.UpdateInventory();
        // Begin runs for a single frame, so the handler is attached once.
        Controls.skipTutorialButton.GetAllBelow<Button>().ForEach(button => button.Clicked += SkipTutorial);
        Controls.skipTutorialButton.Active = true;
        Transition(LetsGatherSomeResources);
    }

    private void LetsGatherSomeResources()
    {
        LookHome();
        ShowTutorialMessage("ambush_lets_gather");
        if (timeInState > 4)
            Transition(WhatIsTheInventory);
    }

    private void WhatIsTheInventory()
    {
        LookHome();
        Point(Items.toggle, 1);
        ShowTutorialMessage("ambush_inventory");
        Items.toggle.Interactable = true;
        // The slowdown compounds per frame: after ten frames time runs at about 0.35 of full
        // speed, after twenty-two at about 0.1.
        if (timeInState > 6)
            SlowTime();
        if (!Items.toggle.IsOn)
            return;
        OfferOnlyTheGoldRush();
        // From here on the lesson can no longer be skipped.
        Controls.skipTutorialButton.Active = false;
        Items.shopButton.Interactable = false;
        MoveOn(CastMinerHustleToGiveYourWorkersATemproraryBoost);
    }

    private void CastMinerHustleToGiveYourWorkersATemproraryBoost()
    {
        LookHome();
        // Repeated in each frame, so that a card shown again in the meantime is hidden once more.
        OfferOnlyTheGoldRush();
        if (hustlesToSubtract == 0)
        {
            Items.shopButton.Interactable = true;
            // The general lock comes first and the build buttons are freed after it, so recruiting
            // is open whatever the lock covers.
            DisableAllInteractions();
            Array.ForEach(Controls.unitBuildButtons, button => button.Interactable = true);
            Items.HideInventory();
            MoveOn(OhNoTheAmbushIsStarting);
        }
        else if (timeInState > 2)
        {
            // The card is pointed at while the inventory is open; if the player closes it, the
            // arrow leads back to the toggle.
            Point(Items.toggle.IsOn ? (Widget)Items.itemToButtons[GoldRush].Node : Items.toggle, 1);
            ShowTutorialMessage("ambush_cast");
            if (timeInState > 4)
                SlowTime();
        }
    }

    private void OhNoTheAmbushIsStarting()
    {
        // The later limit is tested first, because a time above 10 is also above 6. Nothing is
        // shown for the first six seconds, and the enemy spawns from then on.
        if (timeInState > 10)
            MoveOn(GarrisonYourTroops);
        else if (timeInState > 6)
        {
            ShowTutorialMessage("ambush_ambush");
            pauseSpawnGroups = false;
            FixCameraToPosition(Battle.cameraBounds.Right);
        }
    }

    private void GarrisonYourTroops()
    {
        LookHome();
        ShowTutorialMessage("ambush_garrison");
        Point(Controls.garrisonButton, 0.5f);
        Controls.garrisonButton.Interactable = true;
        if (timeInState > 2)
            SlowTime();
        if (Player.stance != Team.Stance.GARRISON)
            return;
        // Stops the supply of enemies, so that the next step can wait for their army to reach
        // zero.
        pauseSpawnGroups = true;
        MoveOn(WaitForArchersToKillTheOpponents);
    }

    private void WaitForArchersToKillTheOpponents()
    {
        // A quick player gives the order before the camera has come home.
        if (timeInState < 1)
            LookHome();
        // Leaving the garrison starts the ambush even while enemies are still alive; the prompt to
        // do so waits until they are dead.
        if (Player.stance != Team.Stance.GARRISON)
            MoveOn(EnterAmbush);
        else if (Battle.enemyTeam.militaryPopulation == 0)
        {
            SlowTime();
            ShowTutorialMessage("ambush_survived");
            Point(Controls.defendButton, 1);
            EnableAllInteractions();
        }
    }

    private void EnterAmbush()
    {
        // Restarts the count that Ambush advances, so the time spent on the lesson does not carry
        // over.
        timeElapsed = 0;
        Battle.backgroundMusic.Loop = false;
        Battle.backgroundMusic.Play(Sounds.Get(backgroundMusic));
        pauseSpawnGroups = isInRailsTutorial = false;
        Items.UpdateInventory();
        EnableAllInteractions();
        MoveOn(Ambush);
    }

    private void Ambush()
    {
        timeElapsed += Clock.Delta;
        // Given in each frame, so any other stance of the enemy lasts no longer than that.
        Battle.enemyTeam.Attack();
        // The tip comes once, when gold first exceeds 650; exactly 650 is not enough.
        if (hasShownBuildSomeUnitsTip || Player.gold <= StockpileGold)
            return;
        hasShownBuildSomeUnitsTip = true;
        ShowTutorialMessage("ambush_stockpile");
        DelayedHideTutorialMessage();
    }
}
