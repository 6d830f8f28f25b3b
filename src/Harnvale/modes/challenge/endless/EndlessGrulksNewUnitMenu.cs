/*
 * Shows a card about one kind of unit and stops the game clock while it is open. The terms of the
 * cards are loaded with the menu and looked up by type. Show fills the widgets that the
 * constructor laid out and sets the time scale to 0; Hide, which both of the card's buttons call,
 * sets it to 1.
 */
namespace Harnvale;

/// <summary>The card that introduces a kind of undead. The battle stands still behind it.</summary>
public sealed class EndlessGrulksNewUnitMenu : Widget
{
    private const float OpeningTime = 0.3f;

    private readonly UnitData[] units = Content.Load<UnitData[]>("endless/cards");
    private readonly Label title = Kit.Text("", 34);
    private readonly Label description = Kit.Text("", 22).Prose().Left();
    private readonly Label points = Kit.Text("", 20).Prose(Palette.Ink).Left().Grown();
    private readonly UnitFigure preview = new(236, 250);
    private readonly Widget card;

    public EndlessGrulksNewUnitMenu() : base("NewUnit")
    {
        Active = false;
        card = Kit.Dialog(title, Kit.CloseButton(Hide),
            new Row(20, Kit.Slot(270, preview),
                new Column(14, Kit.Term("endless_new_foe", 24).Coloured(Palette.Gold).Left(), description, Kit.Parchment(points)).Grown()),
            Kit.Button("hud_resume", Tone.Green, Hide, "ui/signs/play").Named("Understood").Wide(240));
        this.Covering().Holding(Kit.Shade(card.Wide(800)));
    }

    /// <summary>
    /// Gives null for a type that has no card, and the first entry if a type is listed twice.
    /// </summary>
    public UnitData? GetNewUnitData(Unit.Type type) => Array.Find(units, unit => unit.type == type);

    public void Show(Unit.Type type)
    {
        // Without a card nothing opens and the clock runs on.
        if (GetNewUnitData(type) is not { } unit)
            return;
        Active = true;
        title.Text = Terms.Get(unit.title) + "!";
        description.Term = unit.description;
        points.Term = unit.points;
        preview.Show(type, enemy: true);
        // The opening runs on unscaled time, since the clock stops just below; on scaled time the
        // card would stay at size 0.
        card.Scaled(0).ScaleTo(1, OpeningTime).Eased(Ease.OutBack).Unscaled();
        Clock.TimeScale = 0;
    }

    public void Hide()
    {
        Clock.TimeScale = 1;
        Active = false;
    }

    /// <summary>The terms of one kind's card.</summary>
    public sealed record UnitData(Unit.Type type, string title, string description, string points);
}
