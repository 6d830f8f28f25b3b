/*
 * Joins one build button to the player's queue for one unit type. Build assembles the widgets and
 * attaches the behaviour, and the button stays hidden until Offer shows it and reads its price.
 * While enabled, the behaviour is registered with Game.instance, and DoUpdate compares the team's
 * gold with that price and redraws the queue. Cancelling only asks the team to take a unit out;
 * the badge follows at the next DoUpdate.
 */
namespace Harnvale;

/// <summary>A build button: the kind's portrait and price, how many wait in the queue, and a way to cancel one.</summary>
public sealed class HudUnitButton(Unit.Type unitType) : Behaviour
{
    private const float PortraitSide = 72;

    public readonly Unit.Type unitType = unitType;
    public readonly Image buildTimer = CooldownFill.Make().Hidden();
    public readonly Label queueCount = Kit.Text("", 18);
    public readonly RaisedButton cancelButton = Kit.IconButton($"Cancel{unitType}", "ui/signs/minus", Tone.Red, size: 40).Hidden();
    public readonly Label cost = Kit.Text("", 17);

    private readonly Widget portrait = new Widget().Holding(new UnitPortrait(unitType, PortraitSide)).Pinned(Anchor.Top, 3);
    /// <summary>
    /// Filled in by Build, so an instance made directly with the constructor would fail in
    /// HideQueueUI.
    /// </summary>
    private Widget queueBadge = null!;
    private bool hasLoadedUnitTypeBuildTime;
    private int numToShow;
    private int price;
    private string about = $"hud_about_{unitType}";

    public Button Button => (Button)Node;

    public static HudUnitButton Build(Unit.Type type, Action build)
    {
        var slot = new HudUnitButton(type);
        var button = new Button($"Build{type}").Sized(78, 87).OnClick(build).Hidden();
        var priceTag = Kit.Amount("icons/currency/GOLD", slot.cost, 17).Backed("ui/kit/round").Coloured(Palette.Ink);
        priceTag.Gap = 3;
        slot.queueBadge = Kit.Badge(slot.queueCount, Tone.Green).Hidden();
        button.Face.Backed("ui/kit/slot").Holding(
            slot.portrait, slot.buildTimer, priceTag.Tall(25).Aligned(Align.Fill, Align.End), slot.queueBadge);
        button.Add(slot.cancelButton.OnClick(slot.CancelButton).Sized(48, 32).Floating(Anchor.Bottom, -33));
        slot.cancelButton.Icon.Sized(18, 18);
        // The term is read when the hint is shown, not here, so that ShowPicture can still change
        // it.
        button.With(new HoverHint.Source(() => Terms.Get(slot.about)));
        HeldControl.Mark(button);
        return button.Attach(slot);
    }

    /// <summary>Shows the button with the player's price, or hides it.</summary>
    public void Offer(bool isBuildable)
    {
        Button.Active = Button.Interactable = isBuildable;
        HideQueueUI();
        if (!isBuildable)
            return;
        // A type without unit data is priced at 0.
        price = Unit.GetUnitData(unitType)?.GetCost(isOwnedByUser: true) ?? 0;
        cost.Text = price.ToString();
    }

    /// <summary>Puts a level's own picture in place of the portrait, with the hint that goes with it.</summary>
    public void ShowPicture(Picture picture, string aboutTerm)
    {
        portrait.DestroyChildren();
        portrait.Add(Kit.Icon(picture, PortraitSide));
        about = aboutTerm;
    }

    public void DoUpdate()
    {
        if (Game.instance?.friendlyTeam is not { } team)
        {
            HideQueueUI();
            return;
        }
        // Data found once is not looked up again. If it is missing, the behaviour hides its queue
        // and disables itself.
        if (!hasLoadedUnitTypeBuildTime && Unit.GetUnitData(unitType) == null)
        {
            HideQueueUI();
            Enabled = false;
            return;
        }
        hasLoadedUnitTypeBuildTime = true;
        cost.Color = team.gold >= price ? Palette.Cream : Palette.Loss;
        // The portrait dims for want of gold or because the button is held back, while the price
        // changes colour for gold alone.
        portrait.Tint = team.gold >= price && Button.Interactable ? Color.White : Palette.Dimmed;
        ShowQueue(team);
    }

    public void CancelButton()
    {
        if (Game.instance?.friendlyTeam is not { } team)
            return;
        team.DeQueueUnit(unitType);
        Hud.Sound("UnitBuild-Cancel", priority: 1);
    }

    public void HideQueueUI() => queueBadge.Active = buildTimer.Active = cancelButton.Active = false;

    protected override void OnEnable() => Game.instance?.AddUnitButton(this);

    protected override void OnDisable() => Game.instance?.SubUnitButton(this);

    private void ShowQueue(Team team)
    {
        var count = team.numberOfUnitsInBuildQueues.GetValueOrDefault(unitType);
        queueBadge.Active = buildTimer.Active = cancelButton.Active = count > 0;
        if (count <= 0)
            return;
        // The text is rewritten only when the number changes. The stored number starts at 0 and
        // the count here is at least 1, so the first unit queued gets its text.
        if (count != numToShow)
            queueCount.Text = (numToShow = count).ToString();
        // Only the type at the head of the queue is being built. With 3 of 12 seconds remaining
        // its veil stands at 0.25, while a type that waits behind another stays fully veiled at 1.
        // The test for a positive buildTime keeps the division from a zero.
        buildTimer.Fill = team.buildQueue is [{ buildTime: > 0 } head, ..] && head.type == unitType
            ? head.timeRemaining / head.buildTime
            : 1;
    }
}
