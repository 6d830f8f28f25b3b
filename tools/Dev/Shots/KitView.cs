/*
 * Boots the game, sets a backdrop and lays a panel of single kit pieces beside a dialog with tabs
 * and a list, all on one canvas. The list gets its rows from Mission when it is reloaded at the
 * end.
 */
namespace Harnvale.Dev;

/// <summary>Every piece of the interface kit on one screen, for whoever changes it.</summary>
public static class KitView
{
    [View("Kit")]
    private static void Show()
    {
        Driver.Boot();
        Stage.Add(Scenery.Backdrop("meadow"));
        // The second callback is empty, so rows keep the same sample content that Mission gives
        // them.
        var list = Kit.List(98, Mission, (_, _) => { }).Grown();
        // Taken from the enum, so a tone added to it shows up here without a change.
        var buttons = Enum.GetValues<Tone>().Select(tone => Kit.IconButton($"{tone}", "ui/signs/star", tone, size: 52));
        // States stand side by side for comparison: a plain card and a covered one, a switch on
        // and one off.
        var pieces = Kit.Panel(
            new Grid(4, 8, buttons),
            new Row(10,
                new Card("Card", Tone.Purple, Kit.Icon("icons/currency/CHEST", 60), Kit.Highlight()).Sized(76, 96),
                new Card("Locked", Tone.Green, Kit.Icon("icons/currency/GEAR", 60)).Sized(76, 96).Holding(Kit.Cover()),
                Kit.Tile("home_shop", "icons/home/shop").Holding(Kit.Badge(Kit.Text("12", 18)))),
            new Row(10, new Switch("On") { IsOn = true }, new Switch("Off"), Kit.Spinner(44)),
            Kit.Input("home_shop"),
            Kit.Well(Kit.Text(
                "Text that wraps, with <b>weight</b>, <color=#7BE6D0>colour</color> and <icon=icons/currency/GEM> in it.", 19).Prose()));
        var dialog = Kit.Dialog(Kit.Text("Interface Kit", 34), Kit.CloseButton(), new Tabs("home_shop", "pass_claim"), list)
            .Sized(740, 590);
        Stage.Add(new Canvas(UISupport.CanvasOrder - 1, Kit.Shade(
            new Row(30, pieces.Wide(330), dialog).Spaced(new Edges(0, 40, 0, 0)),
            new Counter("icons/currency/GEM", hasPlus: true).Pinned(Anchor.TopRight, 16))));
        list.Reload(9);
    }

    /// <summary>
    /// Builds a sample row whose bar, at 2 of 5, agrees with its text about five battles.
    /// </summary>
    private static Row Mission()
    {
        var bar = new Bar();
        bar.Show(2, 5);
        return Kit.Parchment(
            Kit.Slot(76, new UnitPortrait(Unit.Type.KELVORN, 70)),
            new Column(6, Kit.Text("Win 5 campaign battles", 24).Inked().Left(), bar).Grown(),
            new Column(0, Kit.Icon("icons/currency/GEM"), Kit.Text("50").Inked()).Wide(70),
            Kit.Button("pass_claim", Tone.Green).Wide(152));
    }
}
