/*
 * Polls the battlefield for kinds of undead that the run has not yet discovered, and offers each
 * on a button that opens a shared card. Install makes the card, the manager and its buttons.
 * CheckNotifications then takes at most one kind a pass, raises a free button for it and marks it
 * as discovered in the run. A click hides the button again, which frees it for a later kind.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>Raises a button for each kind of undead the first time that it reaches the field in a run. Both modes use it.</summary>
public sealed class EndlessGrulkAlertManager(EndlessRun run, EndlessGrulksNewUnitMenu newUnitMenu) : Behaviour
{
    /// <summary>
    /// The order is the priority: with a new ZOMBIE and a new ZOMBIE_TANK on the field, the ZOMBIE
    /// is raised first and the other waits for a later pass.
    /// </summary>
    public static readonly Unit.Type[] unitsToCheckFor =
    [
        ZOMBIE, ZOMBIE_RISER, ZOMBIE_THROWER, ZOMBIE_RUNNER, ZOMBIE_TANK,
        ZOMBIE_VUSK, ZOMBIE_LEADER, ZOMBIE_TANK_LEADER, ZOMBIE_TANK_SUMMON, ZOMBIE_RIDER,
    ];

    private const int Buttons = 3;
    private const float CheckPeriod = 1;

    private readonly EndlessGrulkAlert[] alerts = [.. Enumerable.Range(0, Buttons).Select(_ => new EndlessGrulkAlert(newUnitMenu))];

    public static void Install(Hud hud, EndlessRun run)
    {
        var card = new EndlessGrulksNewUnitMenu();
        var manager = new EndlessGrulkAlertManager(run, card);
        hud.modeColumn.Add(new Column(12, manager.alerts).Aligned(Align.End).Padded(8).With(manager));
        hud.Canvas.Add(card);
    }

    /// <summary>
    /// A unit counts once its X is below that of its own team's wall, so one still behind the wall
    /// raises nothing.
    /// </summary>
    public bool ShouldShowNotificationForUnit(Unit.Type type) =>
        !run.IsDiscovered(type) && Game.Required.enemyTeam is var undead &&
        undead.units.Exists(unit => unit.prefabType == type && unit.X < undead.wall.X);

    public void CheckNotifications()
    {
        // Scheduled before the early return below, so that the polling goes on after a pass that
        // raises nothing.
        CallLater(CheckPeriod, CheckNotifications);
        var index = Array.FindIndex(unitsToCheckFor, ShouldShowNotificationForUnit);
        // With all the buttons taken, the kind stays undiscovered, and a later pass can still
        // raise it.
        if (index < 0 || Array.Find(alerts, button => !button.Active) is not { } alert)
            return;
        alert.Raise(unitsToCheckFor[index]);
        run.SetDiscovered(unitsToCheckFor[index], true);
    }

    protected override void OnStart() => CallLater(CheckPeriod, CheckNotifications);
}

/// <summary>The face of a new kind of undead, which opens its card.</summary>
public sealed class EndlessGrulkAlert : Button
{
    private readonly UnitPortrait image = new(78);
    private Unit.Type type;

    public EndlessGrulkAlert(EndlessGrulksNewUnitMenu card) : base("Alert")
    {
        Active = false;
        Face.Holding(Kit.Slot(84, image), Kit.Highlight(), Kit.Dot());
        Clicked += () =>
        {
            Log.Info("Show notification for: " + type);
            Active = false;
            card.Show(type);
        };
    }

    public void Raise(Unit.Type kind)
    {
        image.Show(type = kind, enemy: true);
        Active = true;
        this.PunchScale(0.3f, 0.6f);
    }
}
