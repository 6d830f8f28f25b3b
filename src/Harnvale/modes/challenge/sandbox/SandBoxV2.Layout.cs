/*
 * Builds the sandbox panel's widgets and wires them to the orders, purchases and spawning in the
 * other half of the class. Install fills the unit table, builds the panel from it, adds it to the
 * battle's HUD and attaches it to the scene. The named animations decide whether the trays are
 * open and whether the button that reopens them is on show. While building, the panel also
 * collects the tutorial's pointing hands, whose order the tutorial steps rely on.
 */
namespace Harnvale;

// A tray of units for each side along the top, with the meat and the orders between them.
public sealed partial class SandBoxV2
{
    private const int Columns = 6;
    private const float FadeTime = 0.2f;

    private readonly Widget body = new Widget("SandBoxPanel").Filled();
    private readonly Counter _lbMeats = new("icons/currency/MEAT", hasPlus: true) { Name = "Meat" };
    private readonly StanceToggle _btnDefense = new("Defend", "icons/battle/defend");
    private readonly StanceToggle _btnAttack = new("Attack", "icons/battle/attack");
    private readonly RaisedButton _btnHide = Kit.IconButton("HidePanel", "ui/signs/up", Tone.Slate, size: 48).Wide(96);
    private readonly RaisedButton _btnShow = Kit.IconButton("ShowPanel", "ui/signs/down", Tone.Green, size: 48).Wide(96).Hidden();
    private readonly Animator animPopup = new() { Unscaled = true };
    /// <summary>
    /// The index is the tutorial step: 0 is the first friendly unit, 1 the first enemy unit, 2 the
    /// Attack button.
    /// </summary>
    private readonly List<Widget> _tutorials = [];

    public static void Install(Scene scene)
    {
        var (panel, hud) = (new SandBoxV2(), scene.Get<Hud>());
        hud.counters.Active = hud.stanceTray.Active = hud.inventoryHud.Active = false;
        // The table must be filled before Build, which makes a button for each entry and points at
        // the first one. A name that is no Unit.Type makes Enum.Parse throw.
        foreach (var (name, entry) in Content.Table<UnitSanBoxData>("sandbox"))
            panel._units[Enum.Parse<Unit.Type>(name)] = entry;
        hud.Add(panel.Build());
        if (SandBoxDeveloper.Build() is { } tools)
            hud.Add(tools);
        scene.Attach(panel);
    }

    private Widget Build()
    {
        _lbMeats.Plus.OnClick(BuyMeats);
        // Hiding is locked during the tutorial, since the hands point into the trays;
        // CheckTutorial unlocks it after the last step.
        _btnHide.OnClick(HideUI).Interactable = !SandBoxUtils.OnTutorial;
        var orders = new Row(4, _btnDefense.Ordering(Defend), _btnAttack.Ordering(Attack));
        var trays = new Row(6, Tray(isFriend: true), new Column(6, _lbMeats, orders, _btnHide), Tray(isFriend: false));
        // Has to come after both trays are made, because they add their hands first and Attack is
        // the last step.
        PointAt(_btnAttack);
        animPopup["Idle"] = animPopup["Show"] = () => Reveal(isOpen: true, canOpen: false);
        animPopup["Hide"] = () => Reveal(isOpen: false, canOpen: true);
        // Unlike Hide, this leaves no button to reopen the trays, so only code can bring them
        // back; BuyMeats uses it before opening the shop.
        animPopup["Disable"] = () => Reveal(isOpen: false, canOpen: false);
        return body.With(animPopup).Holding(
            trays.Pinned(Anchor.Top, new Edges(0, 8, 76, 0)),
            _btnShow.OnClick(ShowUI).Pinned(Anchor.Top, 10));

        // The trays are made active even for closing, or the fade out could not be seen. They
        // ignore the pointer from the start of that fade, so a fading button cannot buy a unit.
        Tween Reveal(bool isOpen, bool canOpen)
        {
            (trays.Active, trays.IgnoresPointer, _btnShow.Active) = (true, !isOpen, canOpen);
            return trays.FadeTo(isOpen ? 1 : 0, FadeTime).OnComplete(() => trays.Active = isOpen);
        }
    }

    private Column Tray(bool isFriend)
    {
        var buttons = _units.Select(unit => new SpawnEnemyItem(unit.Key, unit.Value, isFriend)).ToList();
        var tray = Kit.Panel(
            Kit.Term(isFriend ? "sandbox_friends" : "sandbox_enemies", 20).Coloured(isFriend ? Palette.Player : Palette.Enemy),
            Kit.Scroll(new Grid(Columns, 4, buttons)).Tall(204));
        PointAt(buttons[0]);
        tray.Gap = 2;
        // The trays give way in a narrow canvas, so that the meat and the orders between them stay clear.
        return tray.WideUpTo(488).Grown().Padded(new Edges(14, 10, 12, 16));
    }

    /// <summary>
    /// The hand starts hidden, and its place in the list is set by the order of the calls.
    /// </summary>
    private void PointAt(Button button) => _tutorials.Add(button.Face.Add(Kit.PointingHand(52).Floating(Anchor.Right, -4).Hidden()));
}

/// <summary>Places one unit of a kind on one side.</summary>
public sealed class SpawnEnemyItem : Button
{
    public SpawnEnemyItem(Unit.Type unitType, UnitSanBoxData data, bool isFriend) : base($"{(isFriend ? "Friend" : "Enemy")}{unitType}")
    {
        // The price sits on a plate of its own below the portrait, as on the battle's unit buttons.
        var price = Kit.Amount("icons/currency/MEAT", Kit.Text(data.price.ToString(), 18), 20).Backed("ui/kit/round").Coloured(Palette.Ink);
        price.Gap = 2;
        Face.Backed("ui/kit/slot").Holding(new UnitPortrait(unitType, 58, !isFriend).Pinned(Anchor.Top, 2), price.Tall(26).Aligned(Align.Fill, Align.End));
        // The panel is looked up at the click, not while the button is made, as Build runs before
        // the panel is attached to the scene.
        this.Tall(86).OnClick(() => SandBoxV2.instance?.Spawn(unitType, isFriend));
    }
}
