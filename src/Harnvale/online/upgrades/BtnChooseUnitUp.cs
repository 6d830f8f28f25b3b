/*
 * Builds a tab for a unit row whose click asks UpgradeUnitGM to load that unit into the window;
 * the window then raises chooseUnit, and each enabled tab recolours itself, so the highlight
 * follows the unit shown.
 */
namespace Harnvale;

/// <summary>A tab of the upgrade window.</summary>
public sealed class BtnChooseUnitUp(Unit.Type unitType, RaisedButton btnUnit) : Behaviour
{
    public static RaisedButton Build(UnitData row)
    {
        var name = Kit.Text(OnlineKit.NameOf(row), 21).Left().Grown().Spaced(new Edges(62, 0, 0, 0));
        var button = new RaisedButton($"choose-{row.unitType}", Tone.Slate, name);
        button.Face.Add(Kit.Slot(56, new UnitPortrait(row.unitType, 50)).Floating(Anchor.Left, new Edges(6, 0, 0, 6)));
        button.Clicked += () => UpgradeUnitGM.Required.ChooseUnit(row.unitType);
        return button.Grown().With(new BtnChooseUnitUp(row.unitType, button));
    }

    public void CheckSelected(Unit.Type type) => btnUnit.Tone = type == unitType ? Tone.Gold : Tone.Slate;

    /// <summary>
    /// The event is static and would hold on to a tab that never unsubscribed.
    /// </summary>
    protected override void OnEnable() => UpgradeUnitUI.chooseUnit += CheckSelected;

    protected override void OnDisable() => UpgradeUnitUI.chooseUnit -= CheckSelected;
}
