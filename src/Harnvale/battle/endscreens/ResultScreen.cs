namespace Harnvale;

/// <summary>What the win and the defeat screen have in common.</summary>
public abstract class ResultScreen : BattleScreen
{
    protected const float DialogWidth = 672;

    /// <summary>The win and the defeat settle a little smaller than they are drawn.</summary>
    public const float Settled = 0.85f;

    // Where the middle of a panel beside the end screens stands from the middle of a canvas of the usual width.
    private const float BesideCentre = 489;

    public readonly RaisedButton btnHome = Small("Home", "hud_home", "ui/signs/home", game => game.BackToHome());
    public readonly RaisedButton btnRestart = Small("Restart", "hud_restart", "ui/signs/refresh", game => game.EndGameRestart());
    public readonly RaisedButton btnShop = Small("Shop", "hud_shop", "icons/home/shop", game => game.OpenShop());

    /// <summary>Takes the place of the crest after an online battle.</summary>
    protected readonly Widget uiProfile = new Widget().Tall(124);

    protected readonly Row _internetNote = Kit.Amount("ui/signs/info", Kit.Term("hud_offline", 17).Muted(), 24).Named("InternetNote");

    protected override float RestingScale => Settled;

    /// <summary>
    /// Stands a panel of a fixed width beside the end screens, on the left or the right: at the side of a strip as wide as
    /// the usual canvas, or as a narrower one, so that in a narrow window it comes in towards the dialog.
    /// </summary>
    public static Widget Beside(Anchor side, Widget panel)
    {
        var margin = (Screen.Reference.X - (panel.Width ?? 0)) / 2 - BesideCentre;
        return new Widget().WideUpTo(Screen.Reference.X)
            .Holding(panel.Pinned(side, side == Anchor.Left ? new Edges(margin, 0, 0, 0) : new Edges(0, 0, margin, 0)));
    }

    protected static RaisedButton Small(string name, string term, Picture icon, Action<Game> ask) =>
        Choice(name, term, Tone.Blue, icon, ask).Sized(182, 58);

    /// <summary>A figure with its picture on a plate, such as the time taken.</summary>
    protected static Row Tally(Picture icon, params IEnumerable<Node?> labels) =>
        Kit.Pill(Kit.Icon(icon, 32)).Holding(labels).Aligned(Align.Centre);

    protected BattleProfileUI ShowProfilePanel()
    {
        uiProfile.DestroyChildren();
        return uiProfile.Add(new BattleProfileUI(showsFloor: Game.instance?.Rules.Panel == ResultPanel.Floor).Aligned(Align.Fill));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _internetNote.Active = !SupportFunc.IsOnline();
    }
}
