/*
 * Carries the player's clicks to Game.instance.friendlyTeam and writes that team's state back to
 * the screen. The buttons and toggles set up in the constructor call the build and stance methods,
 * which do nothing while there is no team. In the other direction OnFrame copies the team's stance
 * to the toggles in each frame, but polls gold and population on a slower timer. Unit panels take
 * turns through ShowOnly, which keeps the open one in currentControls.
 */
using System.Text;

namespace Harnvale;

/// <summary>The heads-up display of every battle. It changes nothing by itself: it asks the player's side.</summary>
public sealed partial class Hud : Singleton<Hud>
{
    private const float RefreshPeriod = 0.2f;

    private static readonly StringBuilder sb = new(16);

    /// <summary>
    /// No real amount is expected to be -1, so the first poll with a team writes both counters.
    /// </summary>
    private int cachedGold = -1;
    private int cachedPop = -1;
    private float timer;

    /// <summary>The battle's start-up needs the HUD to be there.</summary>
    public override int ExecutionOrder => -100;

    private static Team? Player => Game.instance?.friendlyTeam;

    /// <summary>Shows the build buttons of the kinds that the level lets the player buy.</summary>
    public void UpdateHudForLockedUnits()
    {
        if (Level.instance is not { } level)
            return;
        // Offer sets whether each button is active, so this loop has to run before the tray asks
        // if any button is left to show.
        foreach (var button in unitButtons)
            button.Offer(level.friendlyTeam.unitTypes.Contains(button.unitType));
        buildTray.Active = unitBuildButtons.Any(button => button.Active);
        // Until the campaign announces the Kelvorns, that button trains club-bearing recruits, and says so.
        if (level.clubManSprite is { } picture)
            ButtonOf(Unit.Type.KELVORN).ShowPicture(picture, "hud_about_recruit");
    }

    public void UpdateHud()
    {
        if (Player is not { } team)
            return;
        WriteGold(team.gold);
        WritePopulation(team.population);
    }

    public void BuildMiner() => BuildUnit(Unit.Type.MINER);

    public void BuildKelvorn() => BuildUnit(Unit.Type.KELVORN);

    public void BuildArcher() => BuildUnit(Unit.Type.ARCHER);

    public void BuildTaskar() => BuildUnit(Unit.Type.TASKAR);

    public void BuildWyzzor() => BuildUnit(Unit.Type.WYZZOR);

    public void BuildGiant() => BuildUnit(Unit.Type.GIANT);

    public void BuildZeus() => BuildUnit(Unit.Type.ZEUS);

    public void UnitBuildSound() => Sound("UnitCreate", volume: 0.25f);

    /// <summary>
    /// The toggle must already be on when this runs, and the sound waits for the team's method to
    /// return true. Defend and Attack follow the same rule.
    /// </summary>
    public void Garrison()
    {
        if (garrisonButton.IsOn && Player?.Garrison() == true)
            Sound("ManTheFort");
    }

    public void Defend()
    {
        if (defendButton.IsOn && Player?.Defend() == true)
            Sound("Defend");
    }

    public void Attack()
    {
        if (attackButton.IsOn && Player?.Attack() == true)
            Sound("Attack");
        BattleGameUI.instance?.ShowBtnSpeed(true);
    }

    public void ForceDefend()
    {
        // Defend gives no order while its toggle is off, so the toggle goes on first.
        defendButton.IsOn = true;
        Defend();
    }

    public void ForceAttack()
    {
        attackButton.IsOn = true;
        Attack();
    }

    /// <summary>
    /// The hero test comes after the named kinds, so it decides only for the rest. A GIANT, for
    /// one, has no case of its own and gets kelvornControls unless IsMineHero claims it.
    /// </summary>
    public void ActivateUnitControls(Unit.Type type) => ShowOnly(type switch
    {
        Unit.Type.ARCHER or Unit.Type.ARCHER_ELITE => archerControls,
        Unit.Type.TASKAR => taskarControls,
        Unit.Type.MINER => minerControls,
        Unit.Type.WYZZOR => wyzzorControls,
        Unit.Type.ZEUS => zeusControls,
        _ when ConstFunc.IsMineHero(type) => heroControls,
        _ => kelvornControls,
    });

    public void HideUnitControls() => ShowOnly(null);

    public void ShowHeroUI(bool show) => heroResultUI.Active = show;

    /// <summary>
    /// Throws for a type without a build button, such as ARCHER_ELITE.
    /// </summary>
    public HudUnitButton ButtonOf(Unit.Type type) => unitButtons.First(button => button.unitType == type);

    internal static void Sound(string name, float volume = 1, int priority = 0) =>
        SoundManager.PlayAtCamera(name, volume, priority, SoundManager.MIXER_GROUP.UI);

    protected override void OnFrame()
    {
        ShowStance();
        timer += Clock.Delta;
        // With frames of 0.06 s the timer reads 0.06, 0.12, 0.18, then 0.24, so the fourth frame
        // refreshes. The excess is dropped, not carried over.
        if (timer <= RefreshPeriod)
            return;
        timer = 0;
        UpdateHudIfChanged();
    }

    private void BuildUnit(Unit.Type type)
    {
        // A clock slowed below normal speed, or stopped, blocks building; normal speed and faster
        // let it through.
        if (Player is not { } team || Clock.TimeScale < 1)
            return;
        team.QueueUnit(type);
        UnitBuildSound();
    }

    private void UpdateHudIfChanged()
    {
        if (Player is not { } team)
            return;
        if (team.gold != cachedGold)
            WriteGold(cachedGold = team.gold);
        if (team.population != cachedPop)
            WritePopulation(cachedPop = team.population);
    }

    private void WriteGold(int amount) => gold.Text = amount.ToString();

    /// <summary>
    /// The one shared builder must be cleared before each use, or the last text would stay in front
    /// of the new one.
    /// </summary>
    private void WritePopulation(int used) =>
        population.Text = sb.Clear().Append(used).Append('/').Append(Game.POPULATION_LIMIT).ToString();

    // The toggles follow the army, since levels and modes also give it orders.
    private void ShowStance()
    {
        // Without a team the defend toggle is the one lit.
        var stance = Player?.stance ?? Team.Stance.DEFEND;
        garrisonButton.IsOn = stance == Team.Stance.GARRISON;
        defendButton.IsOn = stance == Team.Stance.DEFEND;
        attackButton.IsOn = stance == Team.Stance.ATTACK;
    }

    private void ShowOnly(Controls? panel)
    {
        // Choosing the panel that is already open must not switch it off and on again. Null closes
        // the open panel and opens none.
        if (currentControls != panel)
            currentControls?.Node.Active = false;
        currentControls = panel;
        panel?.Node.Active = true;
    }
}
