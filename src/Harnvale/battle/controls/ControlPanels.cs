namespace Harnvale;

/// <summary>The layouts of the control panels: the thumb pad at the bottom left, the buttons at the bottom right.</summary>
public static class ControlPanels
{
    public const float LargeButton = 100;

    /// <summary>The room between the panels and the window's edges.</summary>
    public const float Margin = 14;

    public const float PadSide = 170;

    /// <summary>How far from the window's left edge the thumb pad's room ends, with a margin after it.</summary>
    public const float PadRoom = Margin + PadSide + Margin;

    public static Controls Sword() => Plain("KelvornControls", Primary("icons/battle/sword", "hud_strike"), Block(), Special());

    public static Controls Spear() => Plain("TaskarControls", Primary("icons/battle/spear", "hud_strike"), Block(), Special());

    public static Controls Miner() =>
        Plain("MinerControls", Primary("icons/battle/pickaxe", "hud_mine"), Secondary("icons/battle/sword", "hud_strike"));

    public static Controls Mage() =>
        Plain("WyzzorControls", Primary("icons/battle/magic", "hud_blast"), Secondary("icons/battle/summon", "hud_summon"));

    public static Controls Storm() => Plain("ZeusControls", Primary("icons/battle/bolt", "hud_blast"), Block());

    public static ActionButton Primary(Picture icon, string term) => new("Primary", icon, term, "Space", Tone.Gold, LargeButton);

    public static ActionButton Block() => Secondary("icons/battle/shield", "hud_block");

    /// <summary>Puts a panel on its own hidden node.</summary>
    public static T Assemble<T>(string name, T panel, params IEnumerable<Node?> buttons) where T : Controls
    {
        var pad = panel.Pad.Backed("battle/controls/pad").Sized(PadSide, PadSide).Pinned(Anchor.BottomLeft, Margin);
        pad.Holding(panel.thumbpad, Key("W", Anchor.Top), Key("A", Anchor.Left), Key("S", Anchor.Bottom), Key("D", Anchor.Right));
        var actions = new Row(10, buttons).Pinned(Anchor.BottomRight, Margin);
        return new Widget(name).Filled().Holding(pad, actions).Hidden().Attach(panel);
    }

    private static Widget Key(string name, Anchor side) => ActionButton.KeyCap(name).Floating(side, 2);

    private static ActionButton Secondary(Picture icon, string term) => new("Secondary", icon, term, "Q");

    private static ActionButton Special() => new("Special", "icons/battle/jump", "hud_leap", "F", Tone.Purple);

    private static Controls Plain(string name, ActionButton attack, ActionButton block, ActionButton? special = null) =>
        Assemble(name, new Controls { attackButton = attack, blockButton = block, specialButton = special }, special, block, attack);
}
