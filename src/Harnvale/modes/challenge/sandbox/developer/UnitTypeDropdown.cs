/*
 * Pairs a button showing the current kind with a scrolling list that it opens and closes. Picking
 * from the list goes through Choose, which stores the kind, updates the button and hides the list.
 * No event is raised: SpawnEnemyV2 reads Value when its spawn button is clicked.
 */
namespace Harnvale;

/// <summary>A drop-down list of every kind of unit, in the order of their numbers. A pick closes it.</summary>
public sealed class UnitTypeDropdown : Column
{
    private const float ListWidth = 300;
    private const float ListHeight = 220;

    private readonly RaisedButton chosen;
    private readonly ScrollView choices;

    public UnitTypeDropdown(string name) : base(4)
    {
        Name = name;
        chosen = Kit.PriceButton(name, "ui/signs/down", Tone.Slate, Toggle).Sized(ListWidth, 56);
        var names = Enum.GetValues<Unit.Type>().Select(type =>
        {
            var choice = Kit.PriceButton($"{name}{type}", null, Tone.Blue, () => Choose(type)).Sized(ListWidth - 30, 44);
            choice.Label.Text = type.ToString();
            choice.Label.FontSize = 18;
            return choice;
        });
        choices = Kit.Scroll(new Column(4, names)).Sized(ListWidth, ListHeight).Hidden();
        this.Holding(chosen, choices);
        // Starts on the enum's zero value, so Value and the label agree before any pick. It must
        // come last, as Choose writes to both widgets.
        Choose(default);
    }

    public Unit.Type Value { get; private set; }

    public bool IsOpen => choices.Active;

    public void Toggle() => choices.Active = !choices.Active;

    public void Choose(Unit.Type type)
    {
        Value = type;
        chosen.Label.Text = type.ToString();
        choices.Active = false;
    }
}
