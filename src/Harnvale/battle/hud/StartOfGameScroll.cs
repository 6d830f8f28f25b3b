namespace Harnvale;

/// <summary>
/// Holds a battle frozen and shows what the enemy brings; closing it begins the battle. Each mode that uses it has a
/// <c>Load</c> of its own, in its own folder, which calls <see cref="Unroll"/>.
/// </summary>
public sealed partial class StartOfGameScroll : Behaviour
{
    private const float UnrollSeconds = 0.35f;

    public readonly Label title = Kit.Term("scroll_title", 34).Inked();
    public readonly Label description = Kit.Term("scroll_hint", 20).Prose(Palette.FadedInk);
    public Action? onCloseCallback;

    private readonly Widget content = new("ScrollContent");
    private readonly Widget paper;

    private StartOfGameScroll()
    {
        var fight = Kit.Button("scroll_fight", Tone.Green, Close, "icons/battle/attack").Named("StartBattle").Sized(260, 64);
        // The scroll covers the pause button, so Escape rolls it away; the next Escape pauses the battle.
        fight.Hotkey = Key.Escape;
        paper = new Column(10, title, description, content, fight).Backed("ui/kit/parchment").Padded(new Edges(56, 20, 56, 24));
        paper.Holding(Roller(Anchor.Left), Roller(Anchor.Right));
        // Its title hangs where the achievement toast would, so the toast waits for the battle to begin.
        new Widget(nameof(StartOfGameScroll)).Filled().Holding(Kit.Shade(), paper).Hidden().With(new KeepsToastAway()).Attach(this);
    }

    public static StartOfGameScroll Build() => new();

    /// <param name="exhibit">What the enemy brings: at most 1040 by 440, on parchment.</param>
    public void Unroll(Widget? exhibit, Action? onClose = null)
    {
        if (exhibit != null && exhibit.Parent != content)
        {
            content.DestroyChildren();
            content.Add(exhibit);
        }
        Node.Active = true;
        Clock.TimeScale = 0;
        onCloseCallback = onClose;
        SoundManager.PlayAtCamera("ScrollOpen");
        paper.LocalScale = new Vector2(0.1f, 1);
        paper.ScaleTo(1, UnrollSeconds).Eased(Ease.OutBack).Unscaled();
    }

    public void Close()
    {
        Node.Active = false;
        Clock.TimeScale = 1;
        Game.instance?.StartGame();
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
        Level.instance?.StartGame();
    }

    protected override void OnStart() => Clock.TimeScale = 0;

    private static Widget Roller(Anchor side) => new Widget().Backed("ui/kit/parchment").Wide(46)
        .Floating(side, new Edges(-22, -16, -22, -16)).Aligned(side == Anchor.Left ? Align.Start : Align.End, Align.Fill)
        .Holding(Knob(Anchor.Top), Knob(Anchor.Bottom));

    private static Image Knob(Anchor end) => new Image("shop/props/knob").Floating(end, -20).Turned(end == Anchor.Top ? 0 : 180);
}
